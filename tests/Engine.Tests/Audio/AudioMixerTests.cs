using System;
using System.Text;
using Engine.Audio;

namespace Engine.Tests.Audio;

public class AudioMixerTests
{
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-79.9f, 0.000101158f)]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    [InlineData(float.NegativeInfinity, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(6.0206f, 2f)]
    [InlineData(40f, 10f)] // capped at +20 dB
    public void Decibels_convert_to_gain_with_silence_at_minus_80(float decibels, float gain)
    {
        Assert.Equal(gain, AudioMixer.DecibelsToLinear(decibels), 4);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(0f, -80f)]
    [InlineData(-1f, -80f)]
    [InlineData(0.00001f, -80f)]
    public void Gain_converts_to_decibels_floored_at_silence(float gain, float decibels)
    {
        Assert.Equal(decibels, AudioMixer.LinearToDecibels(gain), 3);
    }

    [Fact]
    public void Set_and_get_answer_whether_the_parameter_exists()
    {
        var mixer = new AudioMixer();
        AudioMixerGroup master = mixer.AddGroup("Master");
        mixer.ExposeVolume("MasterVolume", master, -3f);

        Assert.True(mixer.GetFloat("MasterVolume", out float value));
        Assert.Equal(-3f, value);
        Assert.True(mixer.SetFloat("MasterVolume", 8f));
        Assert.True(mixer.GetFloat("MasterVolume", out value));
        Assert.Equal(8f, value); // kept as written, no clamping

        Assert.False(mixer.SetFloat("NoSuchVolume", -10f));
        Assert.False(mixer.GetFloat("NoSuchVolume", out value));
        Assert.Equal(0f, value);
        Assert.False(mixer.GetFloat(null!, out _));
    }

    [Fact]
    public void Group_gain_is_the_product_of_its_chain_driven_by_exposed_parameters()
    {
        var mixer = new AudioMixer();
        AudioMixerGroup master = mixer.AddGroup("Master");
        AudioMixerGroup music = mixer.AddGroup("BGM", master);
        AudioMixerGroup sfx = mixer.AddGroup("SE", master);
        mixer.ExposeVolume("MasterVolume", master);
        mixer.ExposeVolume("BGMVolume", music);
        sfx.Volume = -20f; // not exposed: the group's own attenuation

        mixer.SetFloat("MasterVolume", -6.0206f);
        mixer.SetFloat("BGMVolume", -6.0206f);

        Assert.Equal(0.25f, music.ChainGain, 4);
        Assert.Equal(0.05f, sfx.ChainGain, 4);
        Assert.Equal("Master/BGM", music.Path);
        Assert.Same(music, mixer.FindGroup("Master/BGM"));
        Assert.Same(music, mixer.FindGroup("BGM"));
        Assert.Equal(new[] { music }, mixer.FindMatchingGroups("Master/B"));

        mixer.SetFloat("MasterVolume", -80f);
        Assert.Equal(0f, music.ChainGain);
        Assert.Equal(0f, sfx.ChainGain);
    }

    [Fact]
    public void Mixer_asset_from_json_links_groups_and_survives_bad_links()
    {
        const string json = """
            {
              "Groups": [
                { "Name": "Master" },
                { "Name": "BGM", "ParentName": "Master" },
                { "Name": "A", "ParentName": "B" },
                { "Name": "B", "ParentName": "A" },
                { "Name": "Lost", "ParentName": "Nowhere" }
              ],
              "Parameters": [
                { "Name": "BGMVolume", "Group": "BGM", "Value": -6.0206 },
                { "Name": "Wet", "Value": 0.3 },
                { "Name": "Stray", "Group": "Missing", "Value": 1 }
              ]
            }
            """;
        Log.ConsoleEnabled = false;
        try
        {
            var mixer = Assert.IsType<AudioMixer>(DataAssetReader.Read(Encoding.UTF8.GetBytes(json), "Audio/MainMixer", typeof(AudioMixer)));
            Assert.Equal("MainMixer", mixer.Name);
            AudioMixerGroup music = mixer.FindGroup("BGM")!;
            Assert.Same(mixer.FindGroup("Master"), music.Parent);
            Assert.Equal(0.5f, music.ChainGain, 4);
            Assert.Null(mixer.FindGroup("Lost")!.Parent);
            Assert.True(mixer.FindGroup("A")!.Parent is null || mixer.FindGroup("B")!.Parent is null); // the cycle is cut
            Assert.True(mixer.GetFloat("Wet", out float wet));
            Assert.Equal(0.3f, wet, 5);
            Assert.True(mixer.SetFloat("Stray", 5f)); // exists, drives nothing
        }
        finally
        {
            Log.ResetForTests();
        }
    }

    [Fact]
    public void Entries_added_to_the_lists_directly_are_linked_on_next_use()
    {
        var mixer = new AudioMixer();
        AudioMixerGroup master = mixer.AddGroup("Master");
        mixer.Groups.Add(new AudioMixerGroup { Name = "Voice", ParentName = "Master" });
        mixer.Parameters.Add(new AudioMixerParameter { Name = "VoiceVolume", Group = "Voice", Value = -20f });

        Assert.Same(master, mixer.FindGroup("Voice")!.Parent);
        Assert.Equal(0.1f, mixer.FindGroup("Voice")!.ChainGain, 4);
        Assert.True(mixer.SetFloat("VoiceVolume", 0f));
        Assert.Equal(1f, mixer.FindGroup("Voice")!.ChainGain, 4);
    }

    [Fact]
    public void Parameter_names_are_unique()
    {
        var mixer = new AudioMixer();
        mixer.ExposeParameter("X");
        Assert.Throws<ArgumentException>(() => mixer.ExposeParameter("X"));
    }
}
