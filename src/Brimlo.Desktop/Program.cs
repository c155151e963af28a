namespace Brimlo.Desktop;

/// <summary>Entry point: boots the game in a window or headless.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        _ = args;
        return 0;
    }
}
