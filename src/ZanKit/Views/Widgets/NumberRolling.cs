using System.Globalization;
using Engine.Diagnostics;
using Engine.Scene;
using Engine.Ui.Widgets;

namespace ZanKit.Views.Widgets;

/// <summary>
/// Counts its own text label from <see cref="StartNumber"/> to <see cref="EndNumber"/> over about
/// <see cref="Duration"/> seconds of game time. The frame that first passes the end shows the passed value; the
/// next frame shows the end and calls <see cref="OnFinished"/>.
/// </summary>
public sealed class NumberRolling : Component
{
    private Text? _text;
    private float _currentNumber;
    private double _lastTime;
    private bool _running;
    private int _shown = int.MinValue;

    public float Duration { get; set; } = 1f;

    public int StartNumber { get; set; }

    public int EndNumber { get; set; }

    /// <summary>Composite format with {0} for the number.</summary>
    public string Format { get; set; } = "{0}";

    public Action? OnFinished { get; set; }

    public bool IsRunning => _running;

    public void Run()
    {
        _currentNumber = StartNumber;
        _lastTime = Engine.Time.Elapsed;
        _running = true;
        _shown = int.MinValue;
        EngineConsole.Log(string.Format(CultureInfo.InvariantCulture, "Run from {0} to {1} in {2}", StartNumber, EndNumber, Duration));
    }

    protected override void Awake() => _text = GetComponent<Text>();

    protected override void Update()
    {
        if (!_running)
        {
            return;
        }

        var up = EndNumber > StartNumber;
        var passed = up ? _currentNumber > EndNumber : EndNumber < StartNumber ? _currentNumber < EndNumber : true;
        if (passed)
        {
            Finish();
            return;
        }

        var now = Engine.Time.Elapsed;
        _currentNumber += (float)(now - _lastTime) / Duration * (EndNumber - StartNumber);
        _lastTime = now;
        Show((int)_currentNumber);
    }

    private void Finish()
    {
        Show(EndNumber);
        _running = false;
        OnFinished?.Invoke();
    }

    private void Show(int number)
    {
        // Only a change of the shown number rewrites the label.
        if (_text is null || number == _shown)
        {
            return;
        }

        _shown = number;
        _text.Value = string.Format(CultureInfo.InvariantCulture, Format, number);
    }
}
