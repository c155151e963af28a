namespace Engine;

/// <summary>The points of a frame at which engine modules hook in (see <see cref="FrameHooks"/>).</summary>
public enum FramePhase
{
    /// <summary>Step 1, right after time has advanced: poll input.</summary>
    Input,

    /// <summary>Inside each fixed step, after the fixed-step callbacks: the physics step.</summary>
    Physics,

    /// <summary>Step 4: pointer and keys to the UI event system.</summary>
    UIEvents,

    /// <summary>
    /// After the routine pass and the main-thread queue, before <c>OnLateFrame</c>: animators, legacy
    /// animations, skeletal UI clips and navigation agents.
    /// </summary>
    Animation,

    /// <summary>After <c>OnLateFrame</c>, before UI layout and drawing: particle systems and the virtual-camera brain.</summary>
    Effects,

    /// <summary>Step 8, first: UI layout and mesh rebuild.</summary>
    UILayout,

    /// <summary>Step 8, after layout: building the draw list and drawing it.</summary>
    Render,

    /// <summary>Step 8, last: screen capture, after drawing and before the end-of-frame waits.</summary>
    Capture,
}
