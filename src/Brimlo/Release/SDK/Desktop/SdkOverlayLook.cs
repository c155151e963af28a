using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Quv.SDK;

/// <summary>
/// How the desktop's SDK stand-ins lay out their cards on an overlay canvas, in canvas units of the
/// 1080 x 1920 screen (origin bottom left), and the colours they share with the game's screens. The
/// stand-ins play the outside services and stand below the game, so they draw with the engine's UI
/// alone (<see cref="CanvasBuild"/>).
/// </summary>
internal static class SdkOverlayLook
{
    public static readonly Color BoardColor = new(0.14f, 0.17f, 0.28f, 1f);
    public static readonly Color TextColor = new(0.95f, 0.96f, 1f, 1f);
    public static readonly Color SoftTextColor = new(0.62f, 0.68f, 0.84f, 1f);
    public static readonly Color AccentColor = new(0.33f, 0.82f, 0.95f, 1f);
}
