using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Engine.Tests;

public sealed class MeshTests
{
    public static TheoryData<string> Primitives => ["box", "cylinder", "cone", "sphere", "capsule", "frustum"];

    static Mesh Get(string name) => name switch
    {
        "box" => Meshes.Box,
        "cylinder" => Meshes.Cylinder,
        "cone" => Meshes.Cone,
        "sphere" => Meshes.Sphere,
        "capsule" => Meshes.Capsule,
        _ => Meshes.Frustum(0.3f),
    };

    [Theory]
    [MemberData(nameof(Primitives))]
    public void Every_face_of_a_closed_primitive_winds_outwards(string name)
    {
        var m = Get(name);
        Assert.True(m.Indices.Length >= 12);
        for (int i = 0; i < m.Indices.Length; i += 3)
        {
            Vector3 a = m.Vertices[m.Indices[i]], b = m.Vertices[m.Indices[i + 1]], c = m.Vertices[m.Indices[i + 2]];
            var n = Vector3.Cross(b - a, c - a);
            var centre = (a + b + c) / 3f;
            Assert.True(Vector3.Dot(n, centre) > 0f, $"{name}: triangle {i / 3} faces inwards");
            Assert.True(Vector3.Dot(m.Normals[m.Indices[i]], n) > 0f, $"{name}: normal {i / 3} disagrees with winding");
        }
    }

    [Fact]
    public void Primitives_are_built_once_and_shared()
    {
        Assert.Same(Meshes.Box, Meshes.Box);
        Assert.Same(Meshes.Frustum(0.3f), Meshes.Frustum(0.3f));
    }
}
