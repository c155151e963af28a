namespace Engine;

/// <summary>
/// Base of settings and other data assets, usually read from a <c>.json</c> file under the assets.
/// </summary>
/// <remarks>
/// The file holds one JSON object whose keys are the names of the class's serialized fields (public
/// instance fields and non-public ones marked <see cref="SerializedAttribute"/>) and of its public
/// settable properties; keys are case-sensitive and unknown keys are logged and skipped. An optional
/// <c>"$type"</c> key names the class (full name, or the plain name when it is unique among data asset
/// classes); it must be a <see cref="DataAsset"/> class that fits the requested type. A field whose
/// type is an engine asset (another data asset, a texture, a clip...) holds the resource path of that
/// asset as a text, and is loaded through <see cref="Resources"/>. Engine value types are written as
/// arrays of numbers in member order (<c>[x, y, z]</c>; quaternions <c>[x, y, z, w]</c>; colours
/// <c>[r, g, b, a]</c>, 0..1 for <see cref="Color"/> and 0..255 for <see cref="Color32"/>; rectangles
/// <c>[x, y, width, height]</c>) or as objects with those member names in any case; a colour's alpha
/// (opaque) and a <see cref="Vector3"/>'s z (0) may be left out. Enumerations are written as their names or numbers. The asset's
/// <c>Name</c> is the last segment of its path. <c>Instantiate</c> of a data asset gives an independent
/// deep copy.
/// </remarks>
public abstract class DataAsset : EngineObject
{
}
