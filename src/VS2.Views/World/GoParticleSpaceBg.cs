using System.Numerics;
using Engine.Motion;
using Engine.Scene;
using Engine.World;
using ZanKit.Views;

namespace VS2.Views.World;

/// <summary>
/// The three-dimensional star background. Its content turns as a whole: tweened on planet changes and camera
/// layouts, or held to the main camera's rotation while that is followed (the flight to a new planet).
/// </summary>
public sealed class GoParticleSpaceBg : ZanView
{
    private bool _followCameraRotation;
    private Transform? _cameraTrans;

    /// <summary>The rotating star content.</summary>
    [TemplateRef]
    public SceneObject ContentTrans { get; set; } = null!;

    public void ResetContentRotation() => ContentTrans.Transform.LocalRotation = Quaternion.Identity;

    public void SetFollowCameraRotation(bool follow) => _followCameraRotation = follow;

    /// <summary>Turns the content to the Euler angles (degrees) over <paramref name="duration"/> seconds.</summary>
    public void DOLocalRotation(Vector3 rotation, float duration) => ContentTrans.Transform.LocalRotateTo(rotation, duration);

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (!_followCameraRotation)
        {
            return;
        }

        if (_cameraTrans is { SceneObject.IsDestroyed: false } camera)
        {
            var rotation = camera.Rotation;
            // The same rotation written with every component negated, as the sky takes it.
            ContentTrans.Transform.LocalRotation = new Quaternion(-rotation.X, -rotation.Y, -rotation.Z, -rotation.W);
        }
        else
        {
            _cameraTrans = Camera.Main?.Transform;
        }
    }
}
