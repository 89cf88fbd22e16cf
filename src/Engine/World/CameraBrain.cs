/*
 * Each LateUpdate copies the live virtual camera's pose and field of view onto this object and its
 * Camera, overwriting what other code set there while one is live. A change of live camera records
 * the current pose as the blend's start; the target is read afresh every frame, so a blend follows
 * a moving camera, and a change during a blend starts from the pose in between.
 */
using System.Numerics;
using Engine.Motion;
using Engine.Scene;

namespace Engine.World;

/// <summary>
/// Puts its camera at the live virtual camera's pose after every frame's updates. When the live one changes,
/// it blends from where the camera stood over <see cref="BlendTime"/>; the first live one is taken at once.
/// </summary>
public sealed class CameraBrain : Component
{
    private Camera? _camera;
    private VirtualCamera? _live;
    private Vector3 _fromPosition;
    private Quaternion _fromRotation;
    private float _fromFieldOfView;
    private float _blendElapsed;
    private bool _blending;

    public float BlendTime { get; set; } = 0.3f;

    public Ease BlendEase { get; set; } = Ease.InOutQuad;

    public VirtualCamera? LiveCamera => _live;

    public bool IsBlending => _blending;

    protected internal override void Awake() => _camera = GetComponent<Camera>();

    protected internal override void LateUpdate()
    {
        var live = SceneObject.Loop.Feature<VirtualCameras>().Live;
        if (live is null)
        {
            // Forgetting the old camera makes the next live one a cut, not a blend.
            _live = null;
            return;
        }

        if (live != _live)
        {
            // Must run before _live is replaced, since null here means there is nothing to blend
            // from.
            _blending = _live is not null && BlendTime > 0f;
            _live = live;
            _blendElapsed = 0f;
            _fromPosition = Transform.Position;
            _fromRotation = Transform.Rotation;
            _fromFieldOfView = _camera?.FieldOfView ?? live.FieldOfView;
        }

        var position = live.PosePosition;
        var rotation = live.PoseRotation;
        var fieldOfView = live.FieldOfView;
        if (_blending)
        {
            var t = Easing.Evaluate(BlendEase, _blendElapsed / BlendTime);
            position = Vector3.Lerp(_fromPosition, position, t);
            rotation = Quaternion.Slerp(_fromRotation, rotation, t);
            fieldOfView = _fromFieldOfView + (fieldOfView - _fromFieldOfView) * t;
            // Tested with the time just used, before it advances: with BlendTime 0.3 and 0.2
            // second frames the times are 0, 0.2 and 0.4, and the third ends the blend.
            _blending = _blendElapsed < BlendTime;
            _blendElapsed += Engine.Time.DeltaTime;
        }

        Transform.Position = position;
        Transform.Rotation = rotation;
        if (_camera is not null)
        {
            _camera.FieldOfView = fieldOfView;
        }
    }
}
