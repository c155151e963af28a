using System;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.Desktop.Audio;

/// <summary>
/// Replaces the native sound library's error handler with one that drops its messages. Without a
/// sound card it prints dozens of configuration errors to standard error while the sound device is
/// tried; the engine reports the outcome itself in one warning. Only Linux has that library; where it
/// is missing there is nothing to silence.
/// </summary>
internal static unsafe partial class NativeSoundQuiet
{
    private static bool _installed;

    /// <summary>Installs the silent handler (once); false when the library is not there.</summary>
    internal static bool Install()
    {
        if (_installed)
        {
            return true;
        }

        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        try
        {
            _ = SetErrorHandler(&Drop);
            _installed = true;
            return true;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    // The library's handler is variadic; a handler that reads none of the trailing arguments is called
    // correctly under the platform's C calling convention, since the caller cleans them up.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Drop(IntPtr file, int line, IntPtr function, int error, IntPtr format)
    {
    }

    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void> handler);
}
