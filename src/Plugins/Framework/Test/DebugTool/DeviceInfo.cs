using System;
using System.IO;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Quv.DebugTool;

/// <summary>
/// What the debug window's System tab shows about the machine, read once from the operating system.
/// The engine reports nothing about the graphics device, so those entries say "Unknown" unless the
/// host sets them. The device identifier is a hash: the first 32 hex digits of the SHA-256 of the
/// machine id (<c>/etc/machine-id</c>, else the machine and user names), so the window never shows
/// the id itself.
/// </summary>
public static class DeviceInfo
{
    public const string Unknown = "Unknown";

    private static readonly Lazy<string> s_processor = new(ReadProcessor);
    private static readonly Lazy<string> s_model = new(() => ReadFirstLine("/sys/devices/virtual/dmi/id/product_name") ?? Unknown);
    private static readonly Lazy<string> s_identifier = new(() => HashIdentifier(ReadFirstLine("/etc/machine-id") ?? (Environment.MachineName + "/" + Environment.UserName)));

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    /// <summary>The memory the process may use, in MB.</summary>
    public static long SystemMemorySize => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024);

    public static string ProcessorType => s_processor.Value;

    public static int ProcessorCount => Environment.ProcessorCount;

    public static string GraphicsDeviceName { get; set; } = Unknown;

    public static string GraphicsDeviceType { get; set; } = Unknown;

    /// <summary>In MB; 0 when not reported.</summary>
    public static int GraphicsMemorySize { get; set; }

    public static string GraphicsDeviceID { get; set; } = Unknown;

    public static string GraphicsDeviceVendor { get; set; } = Unknown;

    public static string GraphicsDeviceVendorID { get; set; } = Unknown;

    public static string DeviceModel => s_model.Value;

    public static string DeviceName => Environment.MachineName;

    public static string DeviceType => "Desktop";

    public static string DeviceUniqueIdentifier => s_identifier.Value;

    /// <summary>The first 32 hex digits (lower case) of the SHA-256 of <paramref name="id"/> in UTF-8.</summary>
    public static string HashIdentifier(string id)
    {
        ArgumentNullException.ThrowIfNull(id);
        byte[] digest = SHA256.HashData(Encoding.UTF8.GetBytes(id));
        return Convert.ToHexString(digest, 0, 16).ToLowerInvariant();
    }

    private static string ReadProcessor()
    {
        foreach (string line in ReadLines("/proc/cpuinfo"))
        {
            if (line.StartsWith("model name", StringComparison.Ordinal) && line.IndexOf(':') is int colon and > 0)
            {
                return line[(colon + 1)..].Trim();
            }
        }

        return RuntimeInformation.ProcessArchitecture.ToString();
    }

    private static string? ReadFirstLine(string path)
    {
        foreach (string line in ReadLines(path))
        {
            string trimmed = line.Trim();
            if (trimmed.Length > 0)
            {
                return trimmed;
            }
        }

        return null;
    }

    private static string[] ReadLines(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllLines(path) : Array.Empty<string>();
        }
        catch (IOException)
        {
            return Array.Empty<string>();
        }
        catch (UnauthorizedAccessException)
        {
            return Array.Empty<string>();
        }
    }
}
