/*
 * Tests the static SaveData entry point: what its first use sets up, how the chosen backend is
 * kept or replaced, and which types count as simple. Prefs is the type in force until a test sets
 * another. Assigning a different type discards the current backend together with its unsaved
 * values, so the order of assignments matters.
 */
using System;
using System.IO;
using Quv.Data.Persistent;
using Quv.Security;

namespace Quv.Framework.Tests.Data.Persistent;

public class SaveDataFacadeTests : SaveTestBase
{
    [Fact]
    public void FirstUseReadsTheProductNameAndCreatesTheSaveFolderEvenForPrefs()
    {
        Assert.False(Directory.Exists(SaveFolder));
        Assert.Equal(SaveType.Prefs, SaveData.Type);
        SaveData.SetValue("x", 1);
        Assert.Equal(Module, SaveData.DefaultModuleName);
        Assert.True(Directory.Exists(SaveFolder));
        Assert.Equal(SaveFolder, SaveData.SavePath);
    }

    [Fact]
    public void ARemovedSaveFolderIsNotCreatedAgainBySavePath()
    {
        // The first read creates the folder and the second only returns the path, so the deleted
        // folder stays away.
        string path = SaveData.SavePath;
        Directory.Delete(path);
        Assert.Equal(path, SaveData.SavePath);
        Assert.False(Directory.Exists(path));
    }

    [Fact]
    public void SettingTheSameTypeKeepsTheBackendAndAnotherTypeDropsIt()
    {
        SaveData.Type = SaveType.Json;
        SaveData.SetValue("unsaved", 3);
        SaveData.Type = SaveType.Json;
        Assert.Equal(3, SaveData.GetValue("unsaved", 0));

        // Going to another type and back gives a new Json backend, and the 3 was never saved, so
        // the default comes back.
        SaveData.Type = SaveType.Prefs;
        SaveData.Type = SaveType.Json;
        Assert.Equal(0, SaveData.GetValue("unsaved", 0));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    [InlineData(4)]
    public void ATypeOutsideTheThreeBackendsIsRefused(int raw)
    {
        // The cast lets through numbers that name no backend. The setter must throw before it
        // stores anything, which the next line checks.
        Assert.Throws<ArgumentOutOfRangeException>(() => SaveData.Type = (SaveType)raw);
        Assert.Equal(SaveType.Prefs, SaveData.Type);
    }

    [Fact]
    public void CreateSaveDataInstanceMakesEachBackendAndKeepsTheFlag()
    {
        Assert.IsType<SaveDataJson>(SaveData.CreateSaveDataInstance(SaveType.Json, false));
        Assert.IsType<SaveDataSerialization>(SaveData.CreateSaveDataInstance(SaveType.Serialization, false));
        Assert.IsType<SaveDataPrefs>(SaveData.CreateSaveDataInstance(SaveType.Prefs, true));
        Assert.True(SaveData.EncryptSave);
    }

    [Fact]
    public void TheSimpleTypeListDecidesThePath()
    {
        var backend = new SaveDataPrefs(false);
        // This is membership of a fixed list, not the runtime's idea of a value type: bool is a
        // value type but gives false. Enum is matched as that exact type, so DayOfWeek gives
        // false.
        Assert.True(backend.IsValueType(typeof(int)));
        Assert.True(backend.IsValueType(typeof(Enum)));
        Assert.False(backend.IsValueType(typeof(bool)));
        Assert.False(backend.IsValueType(typeof(DayOfWeek)));
        Assert.False(backend.IsValueType(typeof(cInt)));
        Assert.Equal(12, SaveDataBase.ValueTypeDefine.Count);
    }

    [Fact]
    public void AConcreteEnumerationTakesTheObjectPath()
    {
        SaveData.Set("day", DayOfWeek.Monday);
        // Nothing is stored under the plain key, and the Get below returns Friday, the default
        // passed in, not Monday.
        Assert.Equal("<absent>", Stored("day"));
        Assert.Equal(DayOfWeek.Friday, SaveData.Get("day", DayOfWeek.Friday));
    }
}
