using IronTide.Engine.Core;
using IronTide.Engine.UI;

namespace IronTide.Game.Scenes.Selection;

/// <summary>What <see cref="CarouselScreen"/> builds: the two step buttons, the way back to the menu, the name label under the model and the screen's canvas.</summary>
public sealed record CarouselParts(Button Previous, Button Next, Button Menu, Text Name, GameObject Canvas);
