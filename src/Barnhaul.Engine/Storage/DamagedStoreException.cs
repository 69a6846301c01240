namespace Barnhaul.Engine;

/// <summary>The save file is a database, but not a sound save store of ours.</summary>
internal sealed class DamagedStoreException(string reason) : Exception(reason);
