/*
 * Checks the conversion of pan values for raylib and the life of the audio device, from opening
 * through playing voices to closing. The device test takes one of two paths, depending on whether
 * the machine's sound device opens. Since AudioSystem and Log are static, the test resets the one
 * and unhooks its handler from the other when it ends.
 */
using Engine.Audio;
using Engine.Desktop.Audio;

namespace Engine.Desktop.Tests.Audio;

public class RaylibAudioDeviceTests
{
    [Theory]
    [InlineData(-1f, 1f)]
    [InlineData(0f, 0.5f)]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, 0.25f)]
    [InlineData(-7f, 1f)]
    public void Engine_pan_maps_onto_the_device_range(float pan, float expected)
    {
        // The direction is reversed and the range halved, as in (1 - pan) / 2: 0.5 gives 0.25.
        // Out-of-range input is clamped, so -7 gives 1 and not 4.
        Assert.Equal(expected, RaylibAudioBackend.ToRaylibPan(pan), 5);
    }

    /// <summary>
    /// Runs on any machine: with a sound device the clip's voices play on it; without one (CI) the
    /// engine stays on the null backend and nothing is logged as an error.
    /// </summary>
    [Fact]
    public void Device_plays_voices_when_it_opens_and_leaves_the_null_backend_in_place_when_it_does_not()
    {
        AudioSystem.ResetForTests();
        int errors = 0;
        void Count(string text, string stack, LogKind kind) => errors += kind is LogKind.Error or LogKind.Exception ? 1 : 0;
        Log.MessageLogged += Count;
        var device = new RaylibAudioDevice();
        try
        {
            device.Open();
            if (!device.IsOpen)
            {
                Assert.IsType<NullAudioBackend>(AudioSystem.Backend);
                Assert.False(AudioSystem.Backend.HasDevice);
            }
            else
            {
                var backend = Assert.IsType<RaylibAudioBackend>(AudioSystem.Backend);
                Assert.True(backend.HasDevice);
                AudioClip clip = AudioClip.Create("tone", 4410, 2, 44100);
                // Samples are interleaved: 4410 frames of two channels need 8820 floats, which is
                // 0.1 s at 44100 Hz.
                var samples = new float[4410 * 2];
                for (int i = 0; i < samples.Length; i++)
                {
                    samples[i] = 0.1f * System.MathF.Sin(i * 0.06f);
                }

                clip.SetData(samples, 0);
                int whole = backend.StartVoice(clip, 0f, true, new AudioVoiceSettings(0.2f, 1f, 0f));
                int partWay = backend.StartVoice(clip, 0.05f, false, new AudioVoiceSettings(0.2f, 1.5f, -1f));
                Assert.True(whole > 0 && partWay > 0);
                Assert.Equal(2, backend.VoiceCount);
                Assert.Equal(1, backend.StreamedVoiceCount); // the looping one
                for (int frame = 0; frame < 5; frame++)
                {
                    backend.Update();
                    System.Threading.Thread.Sleep(16);
                }

                backend.SetVoicePaused(whole, true);
                backend.SetVoiceSettings(partWay, new AudioVoiceSettings(0f, 1f, 1f));
                backend.Update();
                backend.StopVoice(partWay);
                // The paused looping voice still counts; only the stopped one is gone.
                Assert.Equal(1, backend.VoiceCount);
            }

            device.Close();
            Assert.IsType<NullAudioBackend>(AudioSystem.Backend);
            Assert.Equal(0, errors);
        }
        finally
        {
            // Also reached after the Close above, so closing twice must do no harm. It is needed
            // here for when a check fails earlier.
            device.Close();
            Log.MessageLogged -= Count;
            AudioSystem.ResetForTests();
        }
    }
}
