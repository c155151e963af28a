/*
 * Loads the shipped json settings through DataAssetReader twice, once with DataValueReader
 * switched on and once off, and compares the log lines and the resulting assets. Files are matched
 * to DataAsset types by file name, and files without a matching type are passed over. The switch
 * is static state, so Read sets it before each load and Dispose turns it back on.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Engine;
using Engine.Hosting;
using Engine.Tests.Resources;

namespace Quv.Game.Tests;

/// <summary>
/// Every settings file the game ships, read by the plain value reader of the start path and by the
/// serializer alone: the same asset, field by field, and the same log lines.
/// </summary>
public sealed class ShippedDataAssetsTests : EngineTestBase
{
    public ShippedDataAssetsTests()
    {
        Log.ConsoleEnabled = false;
    }

    protected override void Dispose(bool disposing)
    {
        DataValueReader.Enabled = true;
        base.Dispose(disposing);
    }

    [Fact]
    public void EveryShippedDataAsset_ReadsAsTheSerializerReadsIt()
    {
        // Naming a type from each assembly gets that assembly loaded; the scan below sees only
        // assemblies already in the AppDomain.
        GC.KeepAlive(typeof(BlockSetting));
        GC.KeepAlive(typeof(Quv.Media.Audio.AudioGroupType));
        // A simple name shared by two types is dropped, since a file name could not tell them
        // apart.
        Dictionary<string, Type> byName = AppDomain.CurrentDomain.GetAssemblies()
            .Where(assembly => !assembly.IsDynamic)
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => typeof(DataAsset).IsAssignableFrom(type) && !type.IsAbstract && !type.ContainsGenericParameters)
            .GroupBy(type => type.Name)
            .Where(group => group.Count() == 1)
            .ToDictionary(group => group.Key, group => group.Single());

        var compared = new List<string>();
        foreach (string file in Directory.EnumerateFiles(Engine.Resources.Root, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            if (!byName.TryGetValue(Path.GetFileNameWithoutExtension(file), out Type? type))
            {
                continue;
            }

            // Makes the resource path: a file Mixer\AudioMixer.json under the root becomes
            // "Mixer/AudioMixer", the form the final check uses.
            string path = Path.GetRelativePath(Engine.Resources.Root, file).Replace('\\', '/')[..^".json".Length];
            byte[] bytes = File.ReadAllBytes(file);
            (EngineObject? plain, string[] plainLog) = Read(bytes, path, type, fast: true);
            (EngineObject? serializer, string[] serializerLog) = Read(bytes, path, type, fast: false);
            // Logs are compared before the null check, so differing messages show up first when
            // one load fails.
            Assert.Equal(serializerLog, plainLog);
            Assert.True(plain is not null && serializer is not null, path + " did not load");
            DeepComparison.AssertSame(serializer, plain);
            compared.Add(path);
        }

        // The files read before the first frame are among them.
        Assert.Superset(new HashSet<string> { "Mixer/AudioMixer", "Setting/SDKSetting", "Setting/SdkSimSetting", "Setting/ADSetting", "Setting/ReleaseSetting" }, compared.ToHashSet());
    }

    private static (EngineObject? Asset, string[] Log) Read(byte[] bytes, string path, Type type, bool fast)
    {
        DataValueReader.Enabled = fast;
        using var log = new LogRecorder();
        EngineObject? asset = DataAssetReader.Read(bytes, path, type);
        return (asset, log.Messages.Select(message => message.Kind + ": " + message.Text).ToArray());
    }
}
