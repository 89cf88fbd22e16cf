using System.Numerics;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Templates;

namespace ZanSDK.Runtime.BaseView;

/// <summary>
/// Base of the SDK's own views. They are built from the SDK's templates, not through the game's assets service,
/// and live as root overlays outside the game's view hierarchy until closed.
/// </summary>
public class ZanView : Component
{
    /// <summary>A new root instance of the SDK template named <paramref name="name"/>, or after <typeparamref name="T"/>.</summary>
    public static T CreateInstance<T>(string? name = null)
        where T : Component
    {
        var root = ZanSDKTemplates.Instantiate(ZanSDKTemplates.TemplatePrefix + "/" + (name ?? typeof(T).Name));
        return root.GetComponent<T>()
            ?? throw new InvalidOperationException($"SDK template '{name ?? typeof(T).Name}' has no {typeof(T).Name}");
    }

    /// <summary>A copy of <paramref name="template"/> under <paramref name="parent"/>, made active.</summary>
    public static T CreateInstance<T>(T template, Transform parent)
        where T : Component
    {
        var copy = ObjectCloner.Clone(template.SceneObject, parent.SceneObject);
        copy.SetActive(true);
        return copy.GetComponent<T>()!;
    }

    /// <summary>Moves the view under <paramref name="parent"/>, filling it.</summary>
    public void SetParent(Transform parent)
    {
        SceneObject.SetParent(parent.SceneObject);
        Fill(Transform);
    }

    public void ShowView(Transform parent)
    {
        SetParent(parent);
        SceneObject.SetActive(true);
    }

    /// <summary>Places <paramref name="child"/> under <paramref name="parentTransform"/> (the view itself when none), filling it.</summary>
    public virtual void AddChild(Transform child, Transform? parentTransform = null)
    {
        child.SceneObject.SetParent((parentTransform ?? Transform).SceneObject);
        Fill(child);
    }

    public virtual void DestroyView() => SceneObject.Destroy(SceneObject);

    private static void Fill(Transform transform)
    {
        if (transform is RectTransform rect)
        {
            rect.AnchoredPosition = Vector2.Zero;
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.One;
            rect.OffsetMin = Vector2.Zero;
            rect.OffsetMax = Vector2.Zero;
            rect.Pivot = new Vector2(0.5f);
        }
        else
        {
            transform.LocalPosition = Vector3.Zero;
        }

        transform.LocalScale = Vector3.One;
    }
}
