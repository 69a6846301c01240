namespace Barnhaul.Engine.Tests.Storage;

/// <summary>
/// The bytes of the file header changed one at a time: the store always ends usable and carries
/// nothing that was not stored; where the rows themselves are intact (the schema format number,
/// bytes 44 to 47, at every value) it carries them all.
/// </summary>
public sealed class HeaderSweepTests : IDisposable
{
    readonly TempFolder folder = new();

    public static TheoryData<int, int> Bytes()
    {
        var data = new TheoryData<int, int>();
        for (int offset = 0; offset < 100; offset++) data.Add(offset, offset is >= 44 and <= 47 ? 256 : 4);
        return data;
    }

    // values: 256 sweeps every value; 4 tries 0x00, 0xFF and two flipped bits of the sound value
    [Theory]
    [MemberData(nameof(Bytes))]
    public void No_value_of_a_header_byte_leaves_the_store_unusable_or_invents_an_entry(int offset, int values)
    {
        string sound = folder.File("sound.db");
        var entries = Enumerable.Range(0, 19).Select(i => new PrefEntry($"key{i:00}", PrefValue.FromInt(i * 1000))).ToArray();
        using (var store = PrefStore.Open(sound))
            foreach (var e in entries) store.SetInt(e.Key, e.Value.Int);
        byte[] bytes = File.ReadAllBytes(sound);
        byte[] tried = values == 256
            ? Enumerable.Range(0, 256).Select(v => (byte)v).ToArray()
            : [0x00, 0xFF, (byte)(bytes[offset] ^ 0x01), (byte)(bytes[offset] ^ 0x80)];

        var faults = new List<string>();
        string path = folder.File("prefs.db");
        using var quiet = new LogCapture(path);
        foreach (byte value in tried.Where(v => v != bytes[offset]).Distinct())
        {
            var damaged = (byte[])bytes.Clone();
            damaged[offset] = value;
            File.WriteAllBytes(path, damaged);
            using (var store = PrefStore.Open(path))
            {
                var carried = store.GetEntries();
                if (!store.IsPersistent) faults.Add($"{value}: unusable ({store.OpenFailure})");
                else if (carried.Except(entries).Any()) faults.Add($"{value}: invented {carried.Except(entries).First()}");
                else if (values == 256 && carried.Length != entries.Length) faults.Add($"{value}: carried {carried.Length} of {entries.Length}");
            }
            foreach (string file in Directory.GetFiles(folder.Path, "prefs.db*")) File.Delete(file);
        }
        Assert.True(faults.Count == 0, $"byte {offset}, {faults.Count} faults:\n{string.Join("\n", faults.Take(20))}");
    }

    public void Dispose() => folder.Dispose();
}
