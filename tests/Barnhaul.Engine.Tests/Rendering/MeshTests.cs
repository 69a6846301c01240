/*
 * Checks the geometry of the built-in meshes by recomputing it from their vertices, indices,
 * normals and texture coordinates. Closed primitives are tested for winding, round ones for their
 * coarser far version, the sky dome for its panorama mapping, and terrain for its lighting and
 * edge curtains. Meshes are read as triangle lists, three indices to a triangle, and the
 * primitives are shared instances, so a test must not alter them.
 */
using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Engine.Tests;

public sealed class MeshTests
{
    public static TheoryData<string> Primitives => ["box", "cylinder", "cone", "sphere", "capsule", "frustum", "far sphere", "far cylinder", "far frustum", "far cone"];

    /// <summary>
    /// Unlisted names fall through to the frustum, so a new entry in Primitives needs its own arm
    /// here or it silently tests the wrong mesh.
    /// </summary>
    static Mesh Get(string name) => name switch
    {
        "box" => Meshes.Box,
        "cylinder" => Meshes.Cylinder,
        "cone" => Meshes.Cone,
        "sphere" => Meshes.Sphere,
        "capsule" => Meshes.Capsule,
        "far sphere" => Meshes.SphereWith(16, 10).Far!,
        "far cylinder" => Meshes.Cylinder.Far!,
        "far frustum" => Meshes.Frustum(0.3f).Far!,
        "far cone" => Meshes.Cone.Far!,
        _ => Meshes.Frustum(0.3f),
    };

    [Theory]
    [MemberData(nameof(Primitives))]
    public void Every_face_of_a_closed_primitive_winds_outwards(string name)
    {
        var m = Get(name);
        // Four triangles are the fewest that can close a solid, so this also stops an empty mesh
        // from passing the loop unchecked.
        Assert.True(m.Indices.Length >= 12);
        for (int i = 0; i < m.Indices.Length; i += 3)
        {
            Vector3 a = m.Vertices[m.Indices[i]], b = m.Vertices[m.Indices[i + 1]], c = m.Vertices[m.Indices[i + 2]];
            var n = Vector3.Cross(b - a, c - a);
            var centre = (a + b + c) / 3f;
            // The primitives surround the origin, so a triangle's centre also points outwards from
            // the middle, and a face normal that agrees with it faces out.
            Assert.True(Vector3.Dot(n, centre) > 0f, $"{name}: triangle {i / 3} faces inwards");
            Assert.True(Vector3.Dot(m.Normals[m.Indices[i]], n) > 0f, $"{name}: normal {i / 3} disagrees with winding");
        }
    }

    [Theory]
    [InlineData("sphere")]
    [InlineData("cylinder")]
    [InlineData("frustum")]
    public void A_round_primitive_has_a_far_stand_in_of_its_size_with_fewer_vertices(string name)
    {
        var m = Get(name);
        var far = m.Far;
        Assert.NotNull(far);
        Assert.True(far.Vertices.Length < 0.7f * m.Vertices.Length, $"{name}: {far.Vertices.Length} vertices far against {m.Vertices.Length}");
        Assert.InRange(far.BoundsMax.Y - far.BoundsMin.Y, 0.99f * (m.BoundsMax.Y - m.BoundsMin.Y), 1.01f * (m.BoundsMax.Y - m.BoundsMin.Y));
        // The radius may shrink more than the height, because fewer sides cut further inside the
        // round outline.
        Assert.InRange(far.BoundsRadius, 0.85f * m.BoundsRadius, 1.01f * m.BoundsRadius);
        // the stand-in is the last step
        Assert.Null(far.Far);
        Assert.Null(Meshes.Box.Far);
    }

    [Fact]
    public void Primitives_are_built_once_and_shared()
    {
        Assert.Same(Meshes.Box, Meshes.Box);
        Assert.Same(Meshes.Frustum(0.3f), Meshes.Frustum(0.3f));
    }

    [Fact]
    public void The_sky_dome_maps_each_direction_to_its_panorama_longitude_and_latitude()
    {
        var m = Meshes.SkyDome;
        for (int i = 0; i < m.Vertices.Length; i++)
        {
            var d = Vector3.Normalize(m.Vertices[i]);
            var uv = m.Uvs[i];
            // v runs from 0 straight up through 0.5 at the horizon to 1 straight down.
            Assert.Equal(MathF.Acos(Math.Clamp(d.Y, -1f, 1f)) / MathF.PI, uv.Y, 3);
            // at the poles every longitude is the same point; elsewhere u follows the angle from +Z
            if (MathF.Abs(d.Y) > 0.999f) continue;
            // +Z gives u = 0.5 and +X gives 0.75; -Z is the seam, where u is 0 or 1.
            float u = MathF.Atan2(d.X, d.Z) / MathF.Tau + 0.5f;
            float off = MathF.Abs(u - uv.X);
            // A difference of 1 is the same longitude seen from the other side of the seam, so
            // both values are right there.
            Assert.True(off < 1e-3f || MathF.Abs(off - 1f) < 1e-3f, $"vertex {i}: u {uv.X} for a direction at {u}");
        }
        // u never wraps inside a triangle, or a band of the whole panorama would be squeezed into it
        for (int i = 0; i < m.Indices.Length; i += 3)
        {
            float a = m.Uvs[m.Indices[i]].X, b = m.Uvs[m.Indices[i + 1]].X, c = m.Uvs[m.Indices[i + 2]].X;
            Assert.True(MathF.Max(a, MathF.Max(b, c)) - MathF.Min(a, MathF.Min(b, c)) < 0.1f, $"triangle {i / 3} spans the seam");
        }
    }

    [Fact]
    public void A_terrain_triangle_ends_on_a_corner_lit_as_its_own_face_and_its_curtains_face_out()
    {
        const int cells = 6;
        const float size = 60f, half = size / 2f;
        // Cells are 10 m wide, and the slopes stay gentle enough that a ground face's Y is above
        // 0.8, well clear of the 0.05 that sorts out the upright curtains below.
        var m = Meshes.Terrain(size, cells, (x, z) => 3f * MathF.Sin(x * 0.2f) + 2f * MathF.Cos(z * 0.15f), 4f, skirt: 3f);
        // shared corners: well under one vertex set per triangle
        Assert.True(m.Vertices.Length < m.Indices.Length / 2, $"{m.Vertices.Length} vertices for {m.Indices.Length / 3} triangles");
        int ground = 0, curtains = 0;
        for (int t = 0; t < m.Indices.Length; t += 3)
        {
            Vector3 a = m.Vertices[m.Indices[t]], b = m.Vertices[m.Indices[t + 1]], c = m.Vertices[m.Indices[t + 2]];
            var face = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            // The third index names the corner that carries the face's own normal; the other two
            // may be shared with neighbours that face elsewhere.
            var last = m.Normals[m.Indices[t + 2]];
            if (MathF.Abs(face.Y) > 0.05f)
            {
                ground++;
                Assert.True(face.Y > 0f, $"ground triangle {t / 3} faces down");
                Assert.True(Vector3.Distance(face, last) < 1e-4f, $"triangle {t / 3} is lit by {last}, its face is {face}");
            }
            else
            {
                curtains++;
                // Curtains are lit as if they faced up, like the ground, although their faces are
                // upright.
                Assert.Equal(Vector3.UnitY, last);
                // out of the patch: away from its middle, on the side the edge lies
                var middle = (a + b + c) / 3f;
                // A curtain's centre is 30 m out across its edge but at most about 26.7 m along
                // it, so the larger coordinate tells the side.
                var outward = MathF.Abs(middle.X) > MathF.Abs(middle.Z) ? new Vector3(MathF.Sign(middle.X), 0, 0) : new Vector3(0, 0, MathF.Sign(middle.Z));
                Assert.True(Vector3.Dot(face, outward) > 0.99f, $"curtain triangle {t / 3} faces {face}");
                Assert.True(MathF.Abs(MathF.Max(MathF.Abs(middle.X), MathF.Abs(middle.Z)) - half) < 1e-3f);
            }
        }
        // 72 ground triangles, two per cell, and 48 in the curtains: four sides of six cells, two
        // each.
        Assert.Equal((2 * cells * cells, 4 * cells * 2), (ground, curtains));
    }
}
