using Engine;
using Quv.Extension;

namespace Quv.Util;

/// <summary>
/// Platform tests, screen-shape tests and vibration. This build runs on desktop machines: there is
/// no Android and no Apple handheld, so the handheld tests answer false, the Apple device generation
/// is -100, the engine has no editor, and <see cref="Vibrate"/> has no motor to drive.
/// </summary>
/// <remarks>
/// A screen shape holds when the long side divided by the short side, in single precision, lies
/// strictly within 0.05 of the shape's ratio (bounds in double precision).
/// </remarks>
public static class DeviceUtil
{
    /// <summary>The device-generation number a machine that is no Apple handheld reports.</summary>
    public const int NoAppleDeviceGeneration = -100;

    public static readonly int[] IPhoneIDs = { 1, 2, 3, 8, 10, 11, 13, 17, 18, 21, 22, 25, 26, 29, 31, 32, 10001 };

    public static readonly int[] IPadIDs = { 7, 10, 12, 15, 16, 19, 20, 24, 25, 27, 28, 30, 10002 };

    /// <summary>An Apple phone, tablet, TV or Mac.</summary>
    public static bool IsApple() => Application.Platform == "macOS";

    public static bool IsAndroid() => false;

    public static bool IsEditor() => false;

    public static int GetAppleDeviceGeneration() => NoAppleDeviceGeneration;

    public static bool IsIPhone() => IPhoneIDs.Contains(GetAppleDeviceGeneration());

    public static bool IsIPad() => IPadIDs.Contains(GetAppleDeviceGeneration());

    public static bool PadResolution() => ScreenShape(Screen.Width, Screen.Height, 4f / 3f);

    public static bool PhoneResolution() => ScreenShape(Screen.Width, Screen.Height, 16f / 9f);

    public static bool Phone167Resolution() => ScreenShape(Screen.Width, Screen.Height, 5f / 3f);

    public static bool Phone160Resolution() => ScreenShape(Screen.Width, Screen.Height, 1.6f);

    public static bool Phone15Resolution() => ScreenShape(Screen.Width, Screen.Height, 1.5f);

    public static bool IsAndroidPad() => IsAndroid() && PadResolution();

    public static bool IsAndroidPhone() => IsAndroid() && PhoneResolution();

    public static bool IsAndroidPhone167() => IsAndroid() && Phone167Resolution();

    public static bool IsAndroidPhone160() => IsAndroid() && Phone160Resolution();

    /// <summary>The short vibration of a handheld; a desktop machine has none, so nothing moves.</summary>
    public static void Vibrate()
    {
    }

    /// <summary>Whether a <paramref name="width"/> x <paramref name="height"/> screen has the shape of <paramref name="centre"/>.</summary>
    internal static bool ScreenShape(int width, int height, float centre)
    {
        double ratio = height > width ? (float)height / width : (float)width / height;
        return ratio > centre - 0.05 && ratio < centre + 0.05;
    }
}
