/*
 * Shows a gradient, a title and a running tick count, driven by the application object.
 * PlaceholderApp schedules a CountingGame, whose count rises with each update. TickLabel reads
 * that count through the application's Instance, turns it into text in Update and draws it as a
 * render pass.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Geometry;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scene;
using ZanKit.Core;

namespace Voidmarch.App;

/// <summary>The first scene until the game's own scenes exist: the application object ticks a counting game.</summary>
internal static class PlaceholderScene
{
    public const string Name = "Placeholder";

    public static void Build()
    {
        var root = new SceneObject("Placeholder");
        root.AddComponent<PlaceholderApp>();
        root.AddComponent<TickLabel>();
    }

    private sealed class PlaceholderApp : ZanApp<PlaceholderApp>
    {
        public CountingGame Game { get; } = new();

        public override Task OnAppStart()
        {
            // Hands the game to the scheduler, which drives its start and update calls; without
            // this the count stays at 0.
            ScheduleUpdatable(Game);
            return Task.CompletedTask;
        }
    }

    private sealed class CountingGame : IZanUpdatable
    {
        public int Ticks { get; private set; }

        public void ZanStart() => Ticks = 0;

        public void ZanUpdate(float deltaTime) => Ticks++;

        public void ZanStop() { }
    }

    private sealed class TickLabel : Component, IRenderPass
    {
        private readonly char[] _buffer = new char[32];
        private string _label = "";
        /// <summary>
        /// No count is negative at the start, so -1 makes the first Update build the label.
        /// </summary>
        private int _shown = -1;

        public int Order => 100;

        protected override void Awake()
        {
            base.Awake();
            // Render is reached through this list, so OnDestroy has to take the pass out again.
            EngineLoop.Current.RenderPasses.Add(this);
        }

        protected override void Update()
        {
            base.Update();
            // Shows 0 while there is no application instance yet.
            var ticks = PlaceholderApp.Instance?.Game.Ticks ?? 0;
            if (ticks == _shown)
            {
                return;
            }

            // The label string is rebuilt only when the count changes.
            _shown = ticks;
            "Ticks: ".CopyTo(_buffer);
            // Digits go after the seven characters of "Ticks: ". A count of 42 writes two, giving
            // a nine-character label; any int fits in the 32-character buffer.
            ticks.TryFormat(_buffer.AsSpan(7), out var written, provider: CultureInfo.InvariantCulture);
            _label = new string(_buffer, 0, 7 + written);
        }

        protected override void OnDestroy()
        {
            base.OnDestroy();
            EngineLoop.Current.RenderPasses.Remove(this);
        }

        public void Render(RenderContext context)
        {
            var canvas = context.Canvas;
            var width = Screen.Width;
            var height = Screen.Height;
            for (var band = 0; band < 16; band++)
            {
                // Runs from 0 in the first band to 1 in the sixteenth, blending from dark to
                // lighter blue. Each band is one unit taller than its share, so rounding leaves no
                // gaps.
                var shade = band / 15f;
                canvas.FillRect(new Rect(0, height * band / 16f, width, height / 16f + 1), new Color(0.02f + 0.06f * shade, 0.04f + 0.05f * shade, 0.12f + 0.14f * shade));
            }

            canvas.FillRect(new Rect(width * 0.1f, height * 0.42f, width * 0.8f, height * 0.16f), new Color(0.95f, 0.62f, 0.2f, 0.9f));
            canvas.DrawDebugText("Voidmarch Settlers", new Vector2(width * 0.14f, height * 0.52f), 32, Color.White);
            canvas.DrawDebugText(_label, new Vector2(width * 0.14f, height * 0.45f), 24, new Color(0.08f, 0.08f, 0.2f));
        }
    }
}
