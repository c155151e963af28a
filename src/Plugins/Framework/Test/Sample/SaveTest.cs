using System.Collections.Generic;
using System.Globalization;
using Engine;
using Engine.Rendering;
using Quv.Data.Persistent;
using Quv.Security;

namespace Quv.Sample;

/// <summary>
/// Shows the persistence facade on the JSON-file backend: before its first frame it saves or loads
/// (as <see cref="Action"/> says) a player record under "Player", the integer 4 under "A", the string
/// "2" under "B" and the masked integer 2 under "C", all in the default module.
/// </summary>
/// <remarks>Loading logs what it found and names what it did not find; "Load Success" only when something was there.</remarks>
public class SaveTest : ScriptComponent
{
    public TestType Action = TestType.Save;

    public enum TestType
    {
        Save = 1,
        Load = 2,
    }

    public enum PlayerType
    {
        Normal = 1,
        GameMaster = 2,
    }

    /// <summary>Stores the sample values and flushes them; logs "Save Success".</summary>
    public void Save()
    {
        SaveData.Set("Player", new PlayerData());
        SaveData.Set("A", 4);
        SaveData.Set("B", "2");
        SaveData.Set("C", new cInt(2));
        SaveData.Save();
        Log.Info("Save Success");
    }

    /// <summary>Reads the sample values back and logs what was found (and what was not).</summary>
    public void Load()
    {
        var found = new List<string>();
        var missing = new List<string>();
        PlayerData? player = SaveData.Get<PlayerData?>("Player", null);
        Note("Player", player is null ? null : player.NickName + " level " + player.Level.ToString(CultureInfo.InvariantCulture));
        int a = SaveData.Get("A", int.MinValue);
        Note("A", a == int.MinValue ? null : a.ToString(CultureInfo.InvariantCulture));
        string? b = SaveData.Get<string?>("B", null);
        Note("B", b);
        cInt c = SaveData.Get("C", new cInt(int.MinValue));
        Note("C", c.Value == int.MinValue ? null : c.Value.ToString(CultureInfo.InvariantCulture));

        if (found.Count == 0)
        {
            Log.Info("Load found nothing under Player, A, B or C");
            return;
        }

        Log.Info("Load Success: " + string.Join(", ", found) + (missing.Count == 0 ? string.Empty : "; nothing under " + string.Join(", ", missing)));

        void Note(string key, string? value)
        {
            if (value is null)
            {
                missing.Add(key);
            }
            else
            {
                found.Add(key + " = " + value);
            }
        }
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        SaveData.Type = SaveType.Json;
        if (Action == TestType.Save)
        {
            Save();
        }
        else if (Action == TestType.Load)
        {
            Load();
        }
    }

    public class PlayerData
    {
        public string NickName = "Player";

        public int Level = 100;

        public int Hp = 1000;

        public cInt Money = new(99999);

        public List<EquipData> Equips = new() { new EquipData(), new EquipData() };

        public PlayerType Type = PlayerType.Normal;

        public Texture2D Icon = new(128, 128);

        public Vector3 Pos = new(1f, 2f, 3f);

        public Quaternion Rot = Quaternion.Euler(100f, 200f, 360f);
    }

    public class EquipData
    {
        public int ID;

        public int Level = 1;

        public float UpValue = 1.5f;
    }
}
