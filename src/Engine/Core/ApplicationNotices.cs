using System;

namespace Engine;

/// <summary>
/// Where <see cref="Application"/> hands focus, pause and quit notices to the object model, which turns
/// them into the components' <c>OnAppFocus</c>, <c>OnAppPause</c> and <c>OnAppQuit</c> callbacks. Set once
/// by the object model and never reset, unlike the public events, which tests clear.
/// </summary>
internal static class ApplicationNotices
{
    internal static Action? QuitHandler { get; set; }

    internal static Action<bool>? FocusHandler { get; set; }

    internal static Action<bool>? PauseHandler { get; set; }
}
