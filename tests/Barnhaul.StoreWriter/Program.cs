using System.Globalization;
using Barnhaul.Engine;

// Usage: Barnhaul.StoreWriter PATH PREFIX COUNT   (COUNT 0: write until killed)
// Round i stores PREFIX+i = i, then PREFIX+"last" = "i", then prints "i" and a newline.
// A printed line therefore acknowledges both writes of its round as durable.
if (args.Length != 3 || !int.TryParse(args[2], CultureInfo.InvariantCulture, out int count))
{
    Console.Error.WriteLine("usage: Barnhaul.StoreWriter PATH PREFIX COUNT");
    return 64;
}

string prefix = args[1];
using var store = PrefStore.Open(args[0]);
if (!store.IsPersistent) return 2;

var stdout = Console.OpenStandardOutput();
for (int i = 0; count == 0 || i < count; i++)
{
    string text = i.ToString(CultureInfo.InvariantCulture);
    if (!store.TrySetInt(prefix + text, i) || !store.TrySetString(prefix + "last", text)) return 3;
    // One unbuffered write per line, so a line the reader sees whole was acknowledged.
    stdout.Write(System.Text.Encoding.ASCII.GetBytes(text + "\n"));
}
return 0;
