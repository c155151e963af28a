/*
 * Checks screen capture end to end: one capture is inspected in memory, a second is saved as a PNG
 * and decoded again, inside a temporary data folder that is deleted at the end.
 */
using System;
using System.IO;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Quv.Util;

namespace Quv.Framework.Tests.Util;

public sealed class CaptureUtilTests : EngineTestBase
{
    [Fact]
    public void ACapture_IsAScreenSizedTexture_AndIsSavedAsPngInTheDataFolder()
    {
        string folder = Path.Combine(Path.GetTempPath(), "brimlo-capture-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Must precede the save, because it decides where the relative name "shot.png" lands.
            Application.UseDataDirectory(folder);
            Texture2D capture = CaptureUtil.GetCapture(true, false);
            Assert.Equal(Screen.Width, capture.Width);
            Assert.Equal(Screen.Height, capture.Height);
            Assert.Equal(TextureFormat.RGBA32, capture.Format);
            Assert.Equal(1, capture.MipmapCount);

            Texture2D saved = CaptureUtil.GetCaptureAndSave("shot.png");
            byte[] png = File.ReadAllBytes(Path.Combine(folder, "shot.png"));
            Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png[..4]);
            // LoadImage replaces the 2x2 size with the decoded picture's, so the width check
            // depends on a real decode.
            var loaded = new Texture2D(2, 2);
            Assert.True(loaded.LoadImage(png));
            Assert.Equal(saved.Width, loaded.Width);
        }
        finally
        {
            // A failure before the save may leave no folder, and Directory.Delete throws on a
            // missing path.
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, true);
            }
        }
    }
}
