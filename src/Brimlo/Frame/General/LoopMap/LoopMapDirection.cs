namespace Quv.Frame;

/// <summary>Which way a <see cref="LoopMap"/>'s track runs: along its map transform's parent's +z, or turned round to run along -z.</summary>
public enum LoopMapDirection
{
    Forward = 0,
    Backward = 1,
}
