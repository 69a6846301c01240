namespace Barnhaul.Engine;

/// <summary>Data a window host uploads once per version and keeps its copy of on the object itself.</summary>
interface IGpuResource
{
    int Version { get; }
    object? GpuHandle { get; set; }
}
