/*
 * Builds the widget gallery in code and keeps its texts in step with the chosen language. Awake
 * lays out header, status line and scrolling sections, and each section method registers its fixed
 * labels through Localized; the closing SetLanguage call then fills them. List cells, pages and
 * pop-ups are made on demand instead and read the current language at that moment. Update animates
 * the two progress widgets, and widget events end in Report, which writes to the status line.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Scene;
using Engine.Ui.Canvases;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using Engine.Ui.Widgets;
using VS2.Views.Kit;
using ZanKit.Views;

namespace Voidmarch.App.Gallery;

/// <summary>The gallery's root view: builds the sections, switches their language and opens the pop-ups.</summary>
internal sealed class GalleryView : ZanScene
{
    /// <summary>
    /// Labels that live as long as the view, with their text keys. SetLanguage rewrites each of
    /// them; cells, pages and pop-up labels stay out because they are created later, with their
    /// text already chosen.
    /// </summary>
    private readonly List<(Text Label, string Key)> _texts = [];
    /// <summary>
    /// Index into GalleryTexts.Languages, also read by the callbacks that make cells, pages and
    /// pop-ups.
    /// </summary>
    private int _language;
    private Image? _bar;
    private Image? _ring;
    private Text? _percent;
    private Text? _status;
    private ZanUiListView? _list;
    private PagedScrollList? _pages;
    /// <summary>
    /// Starts at a value no percentage takes, so the first Update writes the label even at 0%.
    /// </summary>
    private int _shownPercent = -1;

    /// <summary>
    /// The order matters at the end: SetLanguage needs the list from List and the labels registered
    /// by the other sections.
    /// </summary>
    protected override void Awake()
    {
        base.Awake();
        var root = SceneObject;
        var header = UiBuilder.Box(root, "Header", new Vector2(0.5f, 1f), new Vector2(0, -UiMetrics.Margin), new Vector2(UiMetrics.ReferenceWidth - 2 * UiMetrics.Margin, 130));
        UiBuilder.Panel(header);
        Localized(UiBuilder.Label(UiBuilder.Box(header.SceneObject, "Title", new Vector2(0f, 0.5f), new Vector2(36, 0), new Vector2(560, 100)), "", UiMetrics.TitleSize, UiPalette.AccentBright, TextAnchor.MiddleLeft, bold: true), "title");
        var language = UiBuilder.Dropdown(UiBuilder.Box(header.SceneObject, "Language", new Vector2(1f, 0.5f), new Vector2(-24, 0), new Vector2(300, 90)), GalleryTexts.Languages);
        // The dropdown hands over the index of the chosen option, which is the language number
        // because its options are GalleryTexts.Languages.
        language.OnValueChanged.AddListener(SetLanguage);

        var statusBox = UiBuilder.Box(root, "Status", new Vector2(0.5f, 0f), new Vector2(0, UiMetrics.Margin), new Vector2(UiMetrics.ReferenceWidth - 2 * UiMetrics.Margin, 90));
        UiBuilder.Panel(statusBox, UiPalette.SpaceDeep.WithAlpha(0.8f));
        // Registered like any other label, so switching the language replaces the last reported
        // event with the opening hint.
        _status = Localized(UiBuilder.Label(statusBox.SceneObject, "Text", "", UiMetrics.CaptionSize, UiPalette.TextSecondary, inset: 16f), "status");

        var scrollRect = UiBuilder.Stretched(root, "Sections");
        // The offsets keep the scrolling area clear of the fixed boxes: 160 units at the bottom
        // for the 90-unit status line, 190 at the top for the 130-unit header.
        scrollRect.OffsetMin = new Vector2(UiMetrics.Margin, 160);
        scrollRect.OffsetMax = new Vector2(-UiMetrics.Margin, -190);
        var content = UiBuilder.ScrollList(scrollRect, spacing: UiMetrics.Spacing).Content!.SceneObject;

        Buttons(content);
        Tabs(content);
        Progress(content);
        Paragraph(content);
        Inputs(content);
        List(content);
        Pages(content);
        // Takes the root as well, because its shade must cover the whole view and not just the
        // scrolled content.
        Highlight(root, content);
        Popups(content);
        // Labels were created empty; this first call gives them their English text and loads the
        // list.
        SetLanguage(0);
    }

    protected override void Update()
    {
        base.Update();
        // One sweep takes ten seconds and then starts again: at 12.5 seconds, 1.25 % 1.0 leaves
        // 0.25, a quarter full. Unscaled time keeps it independent of the game's time scale.
        var fill = (float)(Time.UnscaledElapsed * 0.1 % 1.0);
        ProgressBar.SetFill(_bar!, fill);
        _ring!.FillAmount = fill;
        var percent = (int)(fill * 100f);
        // The whole percentage changes about ten times a second, so most frames skip building a
        // string and touching the label.
        if (percent != _shownPercent)
        {
            _shownPercent = percent;
            _percent!.Value = percent.ToString(CultureInfo.InvariantCulture) + "%";
        }
    }

    private void Buttons(SceneObject content)
    {
        var row = Section(content, "buttons", 150);
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = UiMetrics.Spacing;
        layout.Padding = new Vector4(20, 20, 20, 20);
        (string Key, ButtonStyle Style)[] buttons = [("upgrade", ButtonStyle.Primary), ("details", ButtonStyle.Secondary), ("sell", ButtonStyle.Danger), ("locked", ButtonStyle.Primary)];
        // Each key serves as object name, text key and reported event, so the status line shows
        // the untranslated key.
        foreach (var (key, style) in buttons)
        {
            var (button, label) = UiBuilder.Button(Cell(row.SceneObject, key, new Vector2(225, 0)), "", style);
            Localized(label, key);
            button.OnClick.AddListener(() => Report(key));
            // Only "locked" is disabled, to show the inactive look of the primary style.
            button.Interactable = key != "locked";
        }
    }

    private void Tabs(SceneObject content)
    {
        var row = Section(content, "tabs", 260);
        var strip = UiBuilder.Box(row.SceneObject, "Strip", new Vector2(0.5f, 1f), new Vector2(0, -20), new Vector2(960, 90));
        var layout = strip.SceneObject.AddComponent<HorizontalLayoutGroup>();
        // Three toggles of 312 and two gaps of 12 fill the strip's 960 units exactly; a fourth tab
        // needs narrower toggles.
        layout.Spacing = 12f;
        var group = strip.SceneObject.AddComponent<ToggleGroup>();
        string[] keys = ["buildings", "ships", "shop"];
        // Toggles and pages are paired by index: toggles[1] belongs to pages[1]. The pages share
        // one position, so the tab bar has to show one at a time.
        var toggles = new Toggle[keys.Length];
        var pages = new SceneObject[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            (toggles[i], var label) = UiBuilder.Toggle(Cell(strip.SceneObject, keys[i], new Vector2(312, 0)), "", group);
            Localized(label, keys[i]);
            var page = UiBuilder.Box(row.SceneObject, "Page" + i, new Vector2(0.5f, 0f), new Vector2(0, 20), new Vector2(960, 110));
            UiBuilder.Image(page, UiPalette.Cell, UiShapes.RoundedRect);
            Localized(UiBuilder.Label(page.SceneObject, "Text", "", UiMetrics.CaptionSize, inset: 16f), "tab_" + keys[i]);
            pages[i] = page.SceneObject;
        }

        // The tab bar is added and given both arrays inside one build scope of the loop; keep
        // these statements together.
        using (Engine.Hosting.EngineLoop.Current.Build())
        {
            var tabBar = row.SceneObject.AddComponent<ZanUiTabBarView>();
            tabBar.Toggles = toggles;
            tabBar.ContentObjects = pages;
        }
    }

    private void Progress(SceneObject content)
    {
        var row = Section(content, "progress", 200);
        // Only the fill image is kept, since Update changes nothing else of the bar.
        _bar = ProgressBar.Build(row.SceneObject, "Track", Anchor.MiddleLeft, new Vector2(40, 0), new Vector2(640, 36), UiPalette.Positive).Fill;
        // The ring is three stacked circles: a dark base, the radial fill and a panel-coloured
        // hole. With diameters of 150 and 110, a band 20 units wide stays visible.
        var ring = UiBuilder.Box(row.SceneObject, "Ring", new Vector2(1f, 0.5f), new Vector2(-60, 0), new Vector2(150, 150));
        UiBuilder.Image(ring, UiPalette.SpaceDeep, UiShapes.Circle);
        _ring = UiBuilder.Image(UiBuilder.Stretched(ring.SceneObject, "Fill"), UiPalette.Accent, UiShapes.Circle);
        // FillAmount, which Update sets, cuts the image only when its type is Filled.
        _ring.Type = ImageType.Filled;
        _ring.FillMethod = FillMethod.Radial360;
        _ring.FillOrigin = 2;
        var hole = UiBuilder.Box(ring.SceneObject, "Hole", new Vector2(0.5f), Vector2.Zero, new Vector2(110, 110));
        UiBuilder.Image(hole, UiPalette.Panel, UiShapes.Circle);
        _percent = UiBuilder.Label(hole.SceneObject, "Percent", "", UiMetrics.CaptionSize, bold: true);
    }

    private void Paragraph(SceneObject content)
    {
        var row = Section(content, "text", 300);
        // Localized returns the label it registers, so the spacing can be set on it directly.
        var text = Localized(UiBuilder.Label(row.SceneObject, "Paragraph", "", UiMetrics.BodySize, UiPalette.TextPrimary, TextAnchor.UpperLeft, inset: 30f), "paragraph");
        text.LineSpacing = 1.3f;
    }

    private void Inputs(SceneObject content)
    {
        var row = Section(content, "inputs", 150);
        var input = UiBuilder.Input(UiBuilder.Box(row.SceneObject, "Name", new Vector2(0f, 0.5f), new Vector2(24, 0), new Vector2(560, 100)), "");
        // The hint is the input's placeholder, built empty and registered here so that it follows
        // the language.
        Localized((Text)input.Placeholder!, "name_hint");
        input.OnEndEdit.AddListener(text => Report("name: " + text));
        // This caption is not registered, so it stays the same in every language.
        var check = UiBuilder.Toggle(UiBuilder.Box(row.SceneObject, "Auto", new Vector2(1f, 0.5f), new Vector2(-24, 0), new Vector2(360, 100)), "Auto ✓").Toggle;
        check.OnValueChanged.AddListener(on => Report(on ? "auto on" : "auto off"));
    }

    private void List(SceneObject content)
    {
        // Room for five cells: 120 high plus a gap of 10 makes 130 each, and 40 covers the inset
        // set below. SetLanguage loads five items, so the two numbers must change together.
        var row = Section(content, "list", 5 * 130 + 40);
        var cells = UiBuilder.Stretched(row.SceneObject, "Cells");
        cells.SizeDelta = new Vector2(-40, -40);
        var layout = cells.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 10f;
        var frame = ListCellFrame.Build("CellTemplate", height: 120, actionWidth: 0);
        var prototype = frame.Root;
        // The template sits beside the cell container, not in it, so the vertical layout does not
        // reserve a place for it.
        prototype.SceneObject.SetParent(row.SceneObject);
        frame.Background.Color = UiPalette.CellHighlight;
        frame.Icon.Sprite = UiShapes.Circle;
        frame.Icon.Color = UiPalette.Accent;
        var cell = prototype.SceneObject.AddComponent<ZanUiListViewCell>();
        cell.ImageIcon = frame.Icon;
        cell.TextTitle = frame.Title;
        cell.TextDetails = frame.Details;
        frame.Details.Color = UiPalette.Positive;
        _list = row.SceneObject.AddComponent<ZanUiListView>();
        _list.Content = cells.SceneObject;
        _list.CellPrototypes = [prototype.SceneObject];
        // Only the copies made by MakeCell are meant to be seen, so the template itself is
        // switched off.
        prototype.SceneObject.SetActive(false);
        _list.DelegateGetCell = MakeCell;
    }

    private void Pages(SceneObject content)
    {
        var row = Section(content, "pages", 260);
        var viewport = UiBuilder.Stretched(row.SceneObject, "Viewport");
        viewport.SizeDelta = new Vector2(-40, -40);
        // Almost transparent, but with raycast on, so the viewport can take pointer input between
        // and around the page contents.
        UiBuilder.Image(viewport, UiPalette.SpaceDeep.WithAlpha(0.01f), raycast: true);
        viewport.SceneObject.AddComponent<RectMask2D>();
        // Pinned to the viewport's left edge at full height, starting with no width.
        var pagesContent = new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(0f, 1f), Pivot = new Vector2(0f, 0.5f), SizeDelta = Vector2.Zero };
        _ = new SceneObject("Content", viewport.SceneObject, pagesContent);
        var pages = viewport.SceneObject.AddComponent<PagedScrollList>();
        pages.Content = pagesContent;
        // The width of the viewport: the panel width less the 40 units of inset, so one page fills
        // the view. It is set before Init because MakePage sizes pages by it.
        pages.ItemWidth = UiMetrics.ReferenceWidth - 2 * UiMetrics.Margin - 40;
        // The callback captures the local variable, as _pages is still null while Init runs.
        pages.Init(6, index => MakePage(pages, index));
        _pages = pages;
    }

    /// <summary>
    /// Makes one page from the registered page prefab. Indexes start at 0 but sectors are counted
    /// from 1, so index 0 reads "Sector 1" in English.
    /// </summary>
    private SceneObject MakePage(PagedScrollList pages, int index)
    {
        var page = pages.CreateItem(GalleryPopups.Page);
        ((RectTransform)page.Transform).SizeDelta = new Vector2(pages.ItemWidth, 0f);
        // The prefab must have a child named "Label" with a Text component.
        var label = page.FindChild("Label")!.GetComponent<Text>()!;
        label.Value = string.Format(CultureInfo.InvariantCulture, GalleryTexts.Get("page", _language), index + 1);
        return page;
    }

    private void Highlight(SceneObject root, SceneObject content)
    {
        var row = Section(content, "highlight", 150);
        var (target, label) = UiBuilder.Button(UiBuilder.Box(row.SceneObject, "Target", new Vector2(0.5f), Vector2.Zero, new Vector2(560, UiMetrics.ButtonHeight)), "");
        Localized(label, "highlight_body");
        // Created inactive and stretched over the root. The mask leaves a hole around the button,
        // padded by 12 units, and the same button switches the shade on and off.
        var shade = UiBuilder.Stretched(root, "Highlight");
        var mask = shade.SceneObject.AddComponent<HoleMask>();
        mask.Color = UiPalette.Mask;
        mask.Target = (RectTransform)target.Transform;
        mask.Padding = 12f;
        shade.SceneObject.SetActive(false);
        target.OnClick.AddListener(() => shade.SceneObject.SetActive(!shade.SceneObject.ActiveSelf));
    }

    private void Popups(SceneObject content)
    {
        var row = Section(content, "popups", 150);
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = UiMetrics.Spacing;
        layout.Padding = new Vector4(20, 20, 20, 20);
        (string Key, Action Open)[] buttons = [("open_confirm", OpenConfirm), ("open_prompt", OpenPrompt), ("open_tips", OpenTips)];
        // Each handler builds a fresh pop-up on every click, so nothing is kept between openings.
        foreach (var (key, open) in buttons)
        {
            var (button, label) = UiBuilder.Button(Cell(row.SceneObject, key, new Vector2(300, 0)), "", ButtonStyle.Secondary);
            Localized(label, key);
            button.OnClick.AddListener(open);
        }
    }

    /// <summary>
    /// Called by the list for each loaded item, which must be a boxed int. Item 3 gives "Mine level
    /// 3" and "+4.5K" in English; the invariant culture keeps the decimal point whatever the
    /// system's settings.
    /// </summary>
    private SceneObject MakeCell(ZanUiListView list, object? item, int index)
    {
        var cell = list.InstantiatePrototype(null);
        var view = cell.GetComponent<ZanUiListViewCell>()!;
        view.TextTitle!.Value = string.Format(CultureInfo.InvariantCulture, GalleryTexts.Get("cell", _language), (int)item!);
        view.TextDetails!.Value = "+" + ((int)item! * 1.5f).ToString("0.0", CultureInfo.InvariantCulture) + "K";
        return cell;
    }

    /// <summary>
    /// Texts are read once, at opening, so a pop-up already on screen keeps its language. Listeners
    /// are attached before PopOutView shows it.
    /// </summary>
    private void OpenConfirm()
    {
        var view = (ZanUiConfirmView)CreateInstance<ZanUiConfirmView>(GalleryPopups.Confirm)
            .SetupView(GalleryTexts.Get("confirm_title", _language), GalleryTexts.Get("confirm_body", _language));
        Label(view.ButtonConfirm!).Value = GalleryTexts.Get("ok", _language);
        Label(view.ButtonCancel!).Value = GalleryTexts.Get("cancel", _language);
        var more = view.SceneObject.FindChild(GalleryPopups.More)!.GetComponent<Button>()!;
        Label(more).Value = GalleryTexts.Get("stack_more", _language);
        // Opens another pop-up of the same kind on top, which carries this button too, so the
        // stack can grow with each click.
        more.OnClick.AddListener(OpenConfirm);
        view.AddListener<ZanViewEventConfirmed>(_ => Report("confirmed"));
        view.AddListener<ZanViewEventCanceled>(_ => Report("canceled"));
        // The count is read when the event arrives, not when the pop-up opens.
        view.AddListener<ZanViewEventClosed>(_ => Report("closed, stack " + PopOuts.Count.ToString(CultureInfo.InvariantCulture)));
        PopOutView(view);
    }

    private void OpenPrompt()
    {
        var view = CreateInstance<ZanUiPromptView>(GalleryPopups.Prompt);
        view.SetupView(GalleryTexts.Get("prompt_title", _language), "", "");
        Label(view.ButtonConfirm!).Value = GalleryTexts.Get("ok", _language);
        Label(view.ButtonCancel!).Value = GalleryTexts.Get("cancel", _language);
        ((Text)view.TheInputField!.Placeholder!).Value = GalleryTexts.Get("name_hint", _language);
        // Reads the field at confirmation, so the status line shows what the player finally typed.
        view.AddListener<ZanViewEventConfirmed>(_ => Report("name: " + view.TheInputField.Text));
        PopOutView(view);
    }

    private void OpenTips()
    {
        var view = CreateInstance<ZanUiTips>(GalleryPopups.Tips);
        view.SetupView("", GalleryTexts.Get("tips_body", _language));
        // The duration in seconds, set through a second overload. The tips_body text promises two
        // seconds, so change both together.
        view.SetupView(2f);
        PopOutView(view);
    }

    /// <summary>
    /// Rewrites the registered labels, then refreshes the generated content, which reads _language;
    /// that is why the field is set first.
    /// </summary>
    private void SetLanguage(int language)
    {
        _language = language;
        foreach (var (label, key) in _texts)
        {
            label.Value = GalleryTexts.Get(key, language);
        }

        // Reloading makes the cells anew through MakeCell, in the new language. The values are the
        // mine levels shown.
        _list!.LoadData(new[] { 1, 2, 3, 4, 5 });
        _pages?.Reset();
    }

    private void Report(string what) => _status!.Value = what;

    /// <summary>
    /// Only records the label; its text appears at the next SetLanguage. Entries are never removed,
    /// so register only labels that last as long as the view.
    /// </summary>
    private Text Localized(Text label, string key)
    {
        _texts.Add((label, key));
        return label;
    }

    /// <summary>
    /// Relies on the button having a child named "Label" with a Text component; without it the call
    /// throws.
    /// </summary>
    private static Text Label(Button button) => button.SceneObject.FindChild("Label")!.GetComponent<Text>()!;

    // A heading and a panel below it, as one entry of the scroll list.
    private RectTransform Section(SceneObject content, string key, float height)
    {
        // The entry is 60 units taller than its panel: 56 for the heading and 4 of gap. A 150-unit
        // panel makes a 210-unit entry.
        var section = new RectTransform { SizeDelta = new Vector2(0, height + 60) };
        _ = new SceneObject("Section " + key, content, section);
        Localized(UiBuilder.Label(UiBuilder.Box(section.SceneObject, "Heading", new Vector2(0f, 1f), new Vector2(12, 0), new Vector2(700, 56)), "", UiMetrics.HeadingSize, UiPalette.TextSecondary, TextAnchor.MiddleLeft, bold: true), key);
        // Stretched across the width and anchored to the bottom edge, which leaves the extra
        // height above it for the heading.
        var panel = new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(1f, 0f), Pivot = new Vector2(0.5f, 0f), SizeDelta = new Vector2(0, height) };
        _ = new SceneObject("Panel", section.SceneObject, panel);
        UiBuilder.Panel(panel);
        return panel;
    }

    /// <summary>
    /// A bare rectangle for a layout group to place, given a size but no anchors.
    /// </summary>
    private static RectTransform Cell(SceneObject parent, string name, Vector2 size)
    {
        var rect = new RectTransform { SizeDelta = size };
        _ = new SceneObject(name, parent, rect);
        return rect;
    }
}
