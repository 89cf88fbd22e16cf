using System.Numerics;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Templates;

namespace Engine.World;

/// <summary>
/// The sky behind the world: a material whose texture wraps a sphere around the camera, turned by "_Rotation"
/// degrees about "_RotationAxis" (both settable and tweenable on the material).
/// </summary>
public sealed class Skybox : Component
{
    public const string RotationProperty = "_Rotation";
    public const string RotationAxisProperty = "_RotationAxis";

    [NotCloned]
    private Task<Texture>? _pending;

    // The texture handed over by UseWhenReady, which the sky releases when it goes.
    [NotCloned]
    private Texture? _owned;

    public Material Material { get; set; } = CreateMaterial(null);

    /// <summary>The sky's turn from its angle and axis (an unset or zero axis turns about y).</summary>
    public Quaternion Orientation
    {
        get
        {
            var axis4 = Material.GetVector(RotationAxisProperty);
            var axis = new Vector3(axis4.X, axis4.Y, axis4.Z);
            axis = axis.LengthSquared() > 1e-8f ? Vector3.Normalize(axis) : Vector3.UnitY;
            return Quaternion.CreateFromAxisAngle(axis, Material.GetFloat(RotationProperty) * MathF.PI / 180f);
        }
    }

    public static Material CreateMaterial(Texture? texture)
    {
        var material = new Material("Skybox") { MainTexture = texture };
        material.SetFloat(RotationProperty, 0f);
        material.SetVector(RotationAxisProperty, new Vector4(0f, 1f, 0f, 0f));
        return material;
    }

    /// <summary>
    /// Shows the texture once it is built, off the main thread, so the first frames do not wait for it. The sky is
    /// empty until then. The sky owns the texture and releases it when it is destroyed or handed another.
    /// </summary>
    public void UseWhenReady(Task<Texture> texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        _pending = texture;
        TakeIfReady();
    }

    protected internal override void Awake() => SceneObject.Loop.Feature<WorldRenderer>().Register(this);

    protected internal override void Update() => TakeIfReady();

    protected internal override void OnDestroy()
    {
        _owned?.Release();
        _owned = null;
    }

    private void TakeIfReady()
    {
        if (_pending is not { IsCompleted: true } done)
        {
            return;
        }

        _pending = null;
        if (done.IsCompletedSuccessfully)
        {
            _owned?.Release();
            Material.MainTexture = _owned = done.Result;
        }
        else
        {
            EngineConsole.Error($"The sky texture could not be built: {done.Exception?.InnerException}");
        }
    }
}
