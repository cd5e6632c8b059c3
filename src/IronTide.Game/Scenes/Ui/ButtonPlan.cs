namespace IronTide.Game.Scenes.Ui;

/// <summary>
/// One button to build: its object's name (what tests and scripted runs press it by), its label, an
/// optional procedural icon, its tone and what a click runs.
/// </summary>
public sealed record ButtonPlan(string Name, string Label, string? Icon, ButtonTone Tone, Action OnClick);
