/*
 * Drives SaveData with the binary serialization backend, which keeps a module as one object graph
 * in a .sav file. Some tests save through the facade and force a reload, either with Release or by
 * switching the backend away and back. Others plant bytes in the file before the first read:
 * random bytes, a valid graph of the wrong type, or records built by hand with Crafted and Record.
 * A file that cannot serve as a module must be set aside under a .bad- name and leave an empty
 * module that still works.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Runtime.Serialization;
using Quv.Data.Persistent;
using Quv.Extension;

namespace Quv.Framework.Tests.Data.Persistent;

public class SaveDataSerializationTests : SaveTestBase
{
    public SaveDataSerializationTests() => SaveData.Type = SaveType.Serialization;

    private string FileOf(string module) => Path.Combine(SaveFolder, module + ".sav");

    [Fact]
    public void EntriesComeBackFromTheFileAfterTheBackendIsDropped()
    {
        var bag = new Bag { Name = "first", Items = new List<int> { 1 } };
        SaveData.SetValue("count", 5);
        SaveData.SetObject("bag", bag);
        // The list is changed after SetObject but before Save, and the loaded bag holds both
        // items: the module keeps a reference to the object, and its state is taken when Save
        // runs.
        bag.Items.Add(2);
        SaveData.Save();
        Assert.False(File.Exists(FileOf(Module) + ".tmp"));

        // Switching the type away and back drops the backend with its modules, so the reads below
        // have to load the file.
        SaveData.Type = SaveType.Prefs;
        SaveData.Type = SaveType.Serialization;
        Assert.Equal(5, SaveData.GetValue("count", 0));
        Bag? loaded = SaveData.GetObject<Bag?>("bag", null);
        Assert.Equal(new List<int> { 1, 2 }, loaded!.Items);
        Assert.Equal("first", loaded.Name);
    }

    [Fact]
    public void AStoredIntIsNoStringObjectButHasAStringValue()
    {
        SaveData.SetValue("n", 5);
        // GetObject casts the stored object, and a boxed int is no string. GetValue converts,
        // which gives "5".
        Assert.Throws<InvalidCastException>(() => SaveData.GetObject<string?>("n", null));
        Assert.Equal("5", SaveData.GetValue<string?>("n", null));
    }

    [Fact]
    public void AnEntryOutsideTheAllowListFailsTheSaveAndLeavesTheFile()
    {
        SaveData.SetValue("n", 1);
        SaveData.Save();
        // The bytes are compared after the failed Save, so an entry that cannot be serialized must
        // be found before the existing file is replaced.
        byte[] before = File.ReadAllBytes(FileOf(Module));
        SaveData.SetObject("bad", new Unmarked());
        Assert.Throws<SerializationException>(() => SaveData.Save());
        Assert.Equal(before, File.ReadAllBytes(FileOf(Module)));
    }

    /// <summary>
    /// The first row lacks the opening bytes 'Q', 'B', 1 that Crafted also writes; the second has
    /// them, so reading gets past the opening and fails later.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 2, 3, 4 })]
    [InlineData(new byte[] { (byte)'Q', (byte)'B', 1, 7, 1, 0, 0, 0 })]
    public void ACorruptFileIsSetAsideAndTheModuleStartsEmpty(byte[] content)
    {
        Directory.CreateDirectory(SaveFolder);
        File.WriteAllBytes(FileOf(Module), content);
        Assert.Equal(9, SaveData.GetValue("n", 9));
        Assert.True(KeptAsBad(FileOf(Module)));
        Assert.True(LoggedError(Module));
    }

    /// <summary>
    /// The plus sign is how reflection writes a nested type. The name has to match the real type,
    /// or the crafted records would fail for the wrong reason.
    /// </summary>
    private const string ModuleType = "Quv.Data.Persistent.SaveDataSerialization+SaveDataObject";

    // Bytes of the tagged binary form written by hand, as a damaged or planted file would hold them.
    private static byte[] Crafted(Action<BinaryWriter> body)
    {
        using var memory = new MemoryStream();
        // The inner block closes the writer, which flushes it, before the bytes are taken; ToArray
        // still works on a closed MemoryStream.
        using (var writer = new BinaryWriter(memory))
        {
            writer.Write((byte)'Q');
            writer.Write((byte)'B');
            writer.Write((byte)1);
            body(writer);
        }

        return memory.ToArray();
    }

    /// <summary>
    /// Writes only the start of a record. The caller must follow it with as many name and value
    /// pairs as it announces in the field count.
    /// </summary>
    private static void Record(BinaryWriter writer, string type, int fields)
    {
        writer.Write((byte)24);
        writer.Write("Quv.Framework");
        writer.Write(type);
        writer.Write(fields);
    }

    /// <summary>
    /// These files are well formed enough to be read but give a module without a usable entry
    /// table, or an entry whose text object holds no usable content. The first string of a row is a
    /// label that shows up when the assertion fails.
    /// </summary>
    public static TheoryData<string, byte[]> UnusableModules => new()
    {
        { "no entry table", ByteExtension.ToBytes(new SaveDataSerialization.SaveDataObject { Data = null! }) },
        { "entry table omitted", Crafted(writer => Record(writer, ModuleType, 0)) },
        {
            "masked text read as a record", Crafted(writer =>
            {
                Record(writer, ModuleType, 1);
                writer.Write("Data");
                writer.Write((byte)23);
                writer.Write((byte)15);
                writer.Write((byte)18);
                writer.Write(1);
                writer.Write((byte)15);
                writer.Write("k");
                Record(writer, "Quv.Security.cString", 1);
                writer.Write("_value");
                writer.Write((byte)0);
            })
        },
    };

    [Theory]
    [MemberData(nameof(UnusableModules))]
    public void AModuleThatCouldNotBeUsedOrSavedIsACorruptFile(string what, byte[] content)
    {
        Directory.CreateDirectory(SaveFolder);
        File.WriteAllBytes(FileOf(Module), content);

        Assert.Equal(9, SaveData.GetValue("k", 9));
        Assert.True(KeptAsBad(FileOf(Module)), what);
        // Write, delete and save must work on the module that replaced the bad file; they would
        // fail if it still lacked its entry table.
        SaveData.SetValue("n", 1);
        SaveData.Delete("n");
        SaveData.Save();
        SaveData.Release();
        Assert.Equal(0, SaveData.GetValue("n", 0));
    }

    [Fact]
    public void AFileHoldingAnotherTypeIsNotAModule()
    {
        Directory.CreateDirectory(SaveFolder);
        // The bytes are a valid graph, but its root is a list and not the module type.
        File.WriteAllBytes(FileOf(Module), ByteExtension.ToBytes(new List<int> { 1 }));
        Assert.Equal(0, SaveData.GetValue("n", 0));
        Assert.True(KeptAsBad(FileOf(Module)));
    }

    [Fact]
    public void AReadOnlyFileStillLoads()
    {
        SaveData.SetValue("n", 3);
        SaveData.Save();
        SaveData.Release();
        File.SetAttributes(FileOf(Module), FileAttributes.ReadOnly);
        // The open handle shares the file for reading only, so the load must not ask for write
        // access; doing so would fail here as well as on the read-only attribute.
        using (new FileStream(FileOf(Module), FileMode.Open, FileAccess.Read, FileShare.Read))
        {
            Assert.Equal(3, SaveData.GetValue("n", 0));
        }

        // Lifts the attribute so that the base class can delete the data folder, since Windows
        // refuses to delete read-only files.
        File.SetAttributes(FileOf(Module), FileAttributes.Normal);
    }

    [Fact]
    public void ClearDeletesTheJsonBackendsFilesToo()
    {
        SaveData.Type = SaveType.Json;
        SaveData.SetValue("j", 1);
        SaveData.Save();
        SaveData.Type = SaveType.Serialization;
        SaveData.SetValue("s", 1);
        SaveData.Save("Bin");
        SaveData.Clear();
        // Clear runs on the serialization backend, yet the file saved by the JSON backend must be
        // gone too, as both use the same folder.
        Assert.Empty(Directory.GetFiles(SaveFolder));
    }

    [Serializable]
    public class Bag
    {
        public string Name = string.Empty;
        public List<int> Items = new();
    }

    /// <summary>
    /// Carries no [Serializable], unlike Bag, which is what makes the save of this type fail.
    /// </summary>
    public class Unmarked
    {
        public int Value;
    }
}
