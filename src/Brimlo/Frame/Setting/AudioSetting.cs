using System.Collections.Generic;
using Engine.Audio;

namespace Quv.Frame;

/// <summary>The game's music and sounds, by the moment that plays them.</summary>
public class AudioSetting : SettingBase<AudioSetting>
{
    /// <summary>Music of the home screen, played once one frame after start-up.</summary>
    public AudioClip? BGMMenu;

    /// <summary>Music of the game screen.</summary>
    public AudioClip? BGMGame;
    public AudioClip? SEEnterGame;
    public AudioClip? SEPickupShape;
    public AudioClip? SEPutdownShape;
    public AudioClip? SESpawnShape;
    public AudioClip? SEShapeReturn;
    public AudioClip? SECountDown;
    public AudioClip? SEWin;
    public AudioClip? SELose;
    public AudioClip? SEHighScore;
    public AudioClip? SERollScore;
    public AudioClip? SEMatch;

    /// <summary>Praise voices of the combo sequence, by great-clear index.</summary>
    public List<AudioClip?> SEVoiceList = new();

    /// <summary>Combo sounds of the combo sequence.</summary>
    public List<AudioClip?> SEComboList = new();
    public AudioClip? SERefresh;
    public AudioClip? SEHarmer;
}
