/*
 * Sets up a scene in which the SDK shows a promotion pop-up from local data only. Build makes the
 * backdrop, a mock top bar and the PromoPopupDemo component. Its Start brings up the banner
 * server, writes the pop-up document to disk, points the SDK at that folder and lets ShowPopUps
 * initialise the SDK and ask for the pop-up. OnDestroy shuts down the server and the HTTP client.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Engine;
using Engine.Rendering;
using Engine.Scene;
using Engine.Storage;
using Engine.Ui.Canvases;
using Engine.Ui.Layout;
using Engine.Ui.Typography;
using Engine.Ui.Widgets;
using Engine.World;
using Engine.World.Procedural;
using ZanKit.Libs.Net;
using ZanSDK.Runtime;
using ZanSDK.Runtime.PopUp;
using ZanSDK.Runtime.RemoteConfig;
using Sdk = ZanSDK.ZanSDK;

namespace Voidmarch.App.Demo;

/// <summary>
/// A developer scene for checking the promotion pop-up by eye: the SDK starts, reads a pop-up document from a
/// local remote-configuration file and shows it over a game-like screen, with its banner served on 127.0.0.1.
/// </summary>
internal static class PromoPopupDemoScene
{
    public const string Name = "PromoPopupDemo";

    public static void Build()
    {
        var root = new SceneObject(Name);
        var sky = new SceneObject("Sky", root).AddComponent<Skybox>();
        sky.Material = Skybox.CreateMaterial(StarfieldTexture.Generate(seed: 3));
        new SceneObject("Planet", root).AddComponent<ProceduralPlanet>().Build(new PlanetStyle { Seed = 17, CloudCover = 0.4f }, radius: 2f);
        var camera = new SceneObject("Main Camera", root) { Tag = Camera.MainTag };
        camera.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -7f);
        BuildHud(root);
        root.AddComponent<PromoPopupDemo>();
    }

    // A stand-in for the game's heads-up display, so the overlay can be seen above the game's interface.
    private static void BuildHud(SceneObject root)
    {
        var hud = new SceneObject("Hud", root, new RectTransform());
        hud.AddComponent<Canvas>().SortOrder = 10;
        // Anchored to the whole top edge with its pivot there too: the width follows the parent
        // and the bar hangs 110 units down.
        var bar = new RectTransform { AnchorMin = new Vector2(0f, 1f), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1f), SizeDelta = new Vector2(0f, 110f) };
        var top = new SceneObject("TopBar", hud, bar);
        top.AddComponent<Image>().Color = new Color(0.05f, 0.07f, 0.14f, 0.9f);
        var title = new RectTransform();
        new SceneObject("Title", top, title).AddComponent<Text>().Value = "Outpost  ·  Sci 12.4K  ·  Gems 340";
        // Stretched only after the title has been placed under the bar, which is the parent it has
        // to fill.
        title.StretchToParent();
        top.GetComponentInChildren<Text>()!.Alignment = TextAnchor.MiddleCenter;
    }

    private sealed class PromoPopupDemo : Component
    {
        /// <summary>
        /// Used both in the document and in the preference key that Start deletes, so the two have
        /// to stay the same.
        /// </summary>
        private const string PopUpId = "demo_new_sector";

        /// <summary>
        /// Null until Start has run, which is why OnDestroy uses null-conditional calls.
        /// </summary>
        private DemoBannerServer? _server;
        private NetHttpClient? _http;

        /// <summary>
        /// The order matters: the server comes first because the document needs its port, and the
        /// HTTP client, the file and the configuration source must be in place before ShowPopUps
        /// starts the SDK.
        /// </summary>
        protected override void Start()
        {
            base.Start();
            _server = new DemoBannerServer();
            _http = new NetHttpClient();
            ZanHttp.Default = _http;
            var folder = Path.Combine(Application.DataPath, "promo-demo");
            Directory.CreateDirectory(folder);
            // Written anew on each run, because the server's port, and so the banner address, can
            // differ every time.
            File.WriteAllText(Path.Combine(folder, LocalRemoteConfig.DeveloperFileName), Document(_server.BannerUrl));
            ZanSDKVendors.RemoteConfig = new LocalRemoteConfig(folder);
            // Drops what an earlier run stored under this pop-up's id, so the demo starts from the
            // same state each time.
            Preferences.DeleteKey("__ZanSDK_PopUp_" + PopUpId + "__");
            // Start cannot await, so the task is left to run by itself.
            _ = ShowPopUps();
        }

        protected override void OnDestroy()
        {
            base.OnDestroy();
            _server?.Dispose();
            _http?.Dispose();
        }

        private static async Task ShowPopUps()
        {
            // Awaited before the pop-up is requested, so the request comes after initialisation
            // has finished.
            await Sdk.InitAsync();
            await Sdk.TryShowPopUpView(EPopType.Any);
        }

        private static string Document(string bannerUrl)
        {
            var popUp = new JsonObject
            {
                ["id"] = PopUpId,
                ["max_show_times"] = 3,
                ["type"] = "Promotion",
                ["title"] = "A New Sector Awaits",
                ["text"] = "The Kepler Drift opens this week.\nClaim double science from every expedition\nand chart three uncharted worlds.",
                ["banner"] = new JsonObject { ["src"] = bannerUrl, ["href"] = "https://example.com/voidmarch/kepler-drift" },
                ["enable_close"] = true,
                ["buttons"] = new JsonArray
                {
                    new JsonObject { ["id"] = "later", ["style"] = "Negative", ["text"] = "Not now" },
                    new JsonObject { ["id"] = "explore", ["style"] = "Positive", ["text"] = "Explore", ["open_url"] = "https://example.com/voidmarch/kepler-drift" },
                },
                ["html"] = "",
            };
            // The pop-up document is stored as a string inside the outer object, not as a nested
            // object, hence the two ToJsonString calls. The outer text has the shape {"key":
            // "{\"schema\":1,...}"}, with the inner quotes escaped.
            var document = new JsonObject { ["schema"] = 1, ["popouts"] = new JsonArray { popUp } };
            return new JsonObject { [Sdk.KeyPopUps] = document.ToJsonString() }.ToJsonString();
        }
    }
}
