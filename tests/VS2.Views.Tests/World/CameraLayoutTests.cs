/*
 * Sends the world the event a list area raises when its layout changes, lets long frames carry the
 * 0.3 s move to its end, and reads back the live camera, its position and the tilt of sky and
 * stars. One test covers usable framings, the other framings that are not finite numbers, which
 * must leave the opening state untouched.
 */
using System.Numerics;
using Engine.Scene;
using Engine.World;
using VS2.Views.World;
using static VS2.Views.UiViews.GamePlay.UiMainTabView;

namespace VS2.Views.Tests.World;

/// <summary>The camera follows the list area's layout to keep the planet in the space above it, and the sky tilts with it.</summary>
public sealed class CameraLayoutTests : WorldFixture
{
    /// <summary>
    /// The third row's tilt is atan(3 / 11.55) = 14.56°, negated. The last row casts a bare number
    /// to the status: no camera is live for it, yet the sky still tilts.
    /// </summary>
    public static TheoryData<EMainListUiStatus, float, float, string?, float> Layouts() => new()
    {
        { EMainListUiStatus.Hidden, 0f, 0f, "VcNoUi", 0f },
        // The sky tilts by atan2(−y, 10 − z) the other way round: −11.31° for the planet 2 below the centre.
        { EMainListUiStatus.HalfOfScreen, -2f, 0f, "VcUiHalfOfScreen", -11.3099f },
        { EMainListUiStatus.FillScreen, -3f, -1.55f, "VcUiFillScreen", -14.5603f },
        { (EMainListUiStatus)7, -2f, 0f, null, -11.3099f },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void EachLayoutShowsItsCameraWhereThePlanetFitsAndTiltsTheSky(EMainListUiStatus status, float y, float z, string? camera, float tilt)
    {
        SetUp();

        Emit(new EventListViewUiStatusChanged(status, y, z, 0.3f));
        StepLong(1f);

        Assert.Equal(camera is null ? [] : [camera], LiveLayoutCameras());
        if (camera is not null && status != EMainListUiStatus.Hidden)
        {
            Assert.Equal(new Vector3(0f, y, z) + GoWorldRootController.CameraOffset, Camera.Main!.Position);
        }

        Assert.Equal(tilt, World.Skybox.Material.GetFloat(Skybox.RotationProperty), 3);
        var stars = World.ParticleSpaceBg.ContentTrans.Transform.LocalRotation;
        // A quaternion and its negative are the same turn, so the absolute dot product is compared
        // with 1.
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(EulerAngles.ToQuaternion(new Vector3(tilt, 0f, 0f)), stars)), 4);
    }

    [Theory]
    [InlineData(float.NegativeInfinity, 0f)]
    [InlineData(0f, float.NaN)]
    public void AFramingThatWentWrongLeavesTheCamerasWhereTheyAre(float y, float z)
    {
        SetUp();

        // An accepted event would switch to the half-screen camera, so finding the hidden layout's
        // camera still live shows that more than the position was refused.
        Emit(new EventListViewUiStatusChanged(EMainListUiStatus.HalfOfScreen, y, z, 0.3f));
        StepLong(1f);

        Assert.Equal(["VcNoUi"], LiveLayoutCameras());
        Assert.Equal(GoWorldRootController.CameraOffset, Camera.Main!.Position);
        Assert.Equal(0f, World.Skybox.Material.GetFloat(Skybox.RotationProperty));
    }
}
