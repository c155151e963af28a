using System;

namespace Engine.Rendering;

/// <summary>Options of the OpenEXR encoder. The writer is uncompressed, so only the sample size is a choice.</summary>
[Flags]
public enum ExrFlags
{
    /// <summary>16-bit float samples.</summary>
    None = 0,

    /// <summary>32-bit float samples.</summary>
    OutputAsFloat = 1,
}
