namespace Engine.Desktop;

/// <summary>
/// A device the desktop host owns besides the window (the sound device is one). The host opens
/// every added device after the window is up, updates it once per frame after the engine frame,
/// and closes it before the window goes, in reverse order of adding. Headless runs open none.
/// </summary>
public interface IDesktopDevice
{
    void Open();

    void Update();

    void Close();
}
