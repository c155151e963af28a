/*
 * Provides small data assets and a builder method for the resource tests to load. The assets cover
 * plain values, references to other assets, nested steps and engine value types, with starting
 * values that show whether a member was read.
 */
using System.Collections.Generic;
using Engine;

namespace Engine.Tests.Resources;

public enum SampleMode
{
    Easy,
    Hard,
}

public sealed class SampleSetting : DataAsset
{
    public int Count;
    public string Title = "unset";
    public List<int> Values = new();
    public SampleMode Mode;
    public SampleSetting? Next;
    public TextAsset? Notes;
    public SampleStep Step = new();
    public List<SampleStep> Steps = new();

    /// <summary>
    /// Private but marked for reading, unlike notSerialized, whose 9 should survive a load; the
    /// properties below expose both.
    /// </summary>
    [Serialized]
    private float hidden = 0f;

    private float notSerialized = 9f;

    public float Hidden => hidden;

    public float NotSerialized => notSerialized;

    public string Label { get; set; } = string.Empty;
}

public sealed class OtherSetting : DataAsset
{
    public int Level;
}

public sealed class PlacementSetting : DataAsset
{
    public Vector3 Position;
    public Vector2 Size;
    public Quaternion Turn;
    public Color Tint;
    public Color32 Tint32;
    public Rect Area;
    public Vector2Int Cell;
    public List<Vector3> Path = new();
}

public sealed class SampleStep
{
    public int Cells;
    public string Name { get; set; } = string.Empty;
}

public static class DeclaredSampleBuilders
{
    /// <summary>
    /// Rises by one per BuildDeclared call and is not set back in this class, so compare it with an
    /// earlier reading.
    /// </summary>
    public static int Builds;

    [ResourceBuilder("Built/Declared")]
    public static OtherSetting BuildDeclared()
    {
        Builds++;
        return new OtherSetting { Level = 12, Name = "Declared" };
    }
}
