using System.Numerics;
using IronTide.Engine.Core;

namespace IronTide.Desktop.Gallery;

/// <summary>One camera place of the gallery: an eye and a point looked at, both relative to a subject.</summary>
internal sealed record GalleryView(string Name, Transform Subject, Vector3 Eye, Vector3 LookAt, float FieldOfView = 55f);
