using Engine.Scene;
using Engine.Ui.Widgets;

namespace VS2.Audio;

/// <summary>Makes the button on its object click audibly: the button sound plays with its other click handlers.</summary>
public sealed class AudioSfxButton : Component
{
    private Button _button = null!;

    protected override void Awake()
    {
        base.Awake();
        _button = GetComponent<Button>() ?? throw new InvalidOperationException($"{nameof(AudioSfxButton)} on '{SceneObject.Name}' needs a button on its object");
        _button.OnClick.AddListener(AudioManager.PlaySfxButtonClick);
    }
}
