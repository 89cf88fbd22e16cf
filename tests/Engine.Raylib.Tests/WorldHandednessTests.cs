/*
 * Checks that WorldHandedness mirrors points and matrices consistently: mirroring a point and then
 * applying the mirrored matrix must land where applying the engine matrix and then mirroring does.
 */
using System.Numerics;
using Engine.Raylib;

namespace Engine.Raylib.Tests;

public sealed class WorldHandednessTests
{
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 45f, 10f)]
    [InlineData(-80f, 170f, -35f)]
    public void A_world_matrix_places_mirrored_vertices_where_the_engine_point_lands_mirrored(float x, float y, float z)
    {
        // Row-vector order: scale, then rotate, then move.
        var world = Matrix4x4.CreateScale(1.5f)
            * Matrix4x4.CreateFromQuaternion(Engine.Scene.EulerAngles.ToQuaternion(new Vector3(x, y, z)))
            * Matrix4x4.CreateTranslation(2f, -3f, 7f);
        // Three different nonzero parts, so a swapped or wrongly signed axis shows.
        var point = new Vector3(0.3f, -1.2f, 2.5f);

        // Raylib reads the matrix column by column: as a row-vector transform that is its transpose.
        var placed = Vector3.Transform(WorldHandedness.ToRaylib(point), Matrix4x4.Transpose(WorldHandedness.ToRaylib(world)));

        var expected = WorldHandedness.ToRaylib(Vector3.Transform(point, world));
        // The tolerance takes up float rounding.
        Assert.True(Vector3.Distance(expected, placed) < 1e-4f, $"{placed} instead of {expected}");
    }

    [Fact]
    public void Forward_in_the_engine_is_minus_z_in_raylib() =>
        Assert.Equal(-Vector3.UnitZ, WorldHandedness.ToRaylib(Vector3.UnitZ));
}
