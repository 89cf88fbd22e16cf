using ZanKit.Libs.StaticTable;

namespace VS2.Infos;

/// <summary>
/// One step of the guided tutorial, in table order. After the last row comes <see cref="LastTut"/>, an end marker
/// outside the table that carries the id of the last named step.
/// </summary>
public sealed partial class SDTutorial : InfoObject<SDTutorial>
{
    public const int tut_welcome_1 = 1;
    public const int tut_welcome_2 = 2;
    public const int tut_welcome_3 = 3;
    public const int tut_welcome_4 = 4;
    public const int tut_tap = 5;
    public const int tut_unlock_building = 7;
    public const int tut_collect_building = 8;
    public const int tut_upgrade_building = 9;
    public const int tut_first_quest = 10;
    public const int tut_finish_quest = 11;
    public const int tut_open_card_detail = 17;
    public const int tut_card_detail = 18;
    public const int tut_card_detail_2 = 19;
    public const int tut_card_detail_3 = 20;
    public const int tut_open_shop = 21;
    public const int tut_claim_freebox = 22;
    public const int tut_open_station = 23;
    public const int tut_station_detail = 24;
    public const int tut_station_detail_fuel = 25;
    public const int tut_station_claim_fuel = 26;
    public const int tut_station_start_btn = 27;
    public const int tut_station_start_detail = 28;
    public const int tut_station_start_detail_2 = 29;
    public const int tut_station_start_detail_3 = 30;
    public const int tut_station_complete = 31;
    public const int tut_expedition = 32;
    public const int tut_expedition_select_ship = 33;
    public const int tut_expedition_select_planet = 34;
    public const int tut_expedition_confirm = 35;
    public const int tut_expedition_speed_up = 36;
    public const int tut_expedition_claim_hc = 37;
    public const int tut_expedition_use_hc = 38;
    public const int tut_expedition_complete = 39;
    public const int tut_ship_detail_upgrade = 40;
    public const int tut_ship_detail_upgrade_2 = 41;
    public const int tut_ship_detail_upgrade_3 = 42;
    public const int tut_ship_detail_upgrade_4 = 43;

    private static SDTutorial? _lastTut;
    private ETipPosition _eTipPos;
    private EHandDirection _eHandDir;
    private SDTutorial? _nextTut;

    /// <summary>Seconds before the step shows; below 0 means at once.</summary>
    public float ShowWithDelay { get; private set; }

    public float BgOpacity { get; private set; }

    public bool HaveHighlightArea { get; private set; }

    /// <summary>The step finishes only by a tap on the highlighted area.</summary>
    public bool ClickHightlightToFinish { get; private set; }

    public string HandDirection { get; private set; } = "";

    public string TipsPosition { get; private set; } = "";

    /// <summary>Step-specific; for the steps that grant rewards, the list of rewards.</summary>
    public string Param { get; private set; } = "";

    /// <summary>Localization key of the tip.</summary>
    public string Text { get; private set; } = "";

    public bool IsLast { get; private init; }

    public bool ShowImmediately => ShowWithDelay < 0;

    public ETipPosition ETipPos
    {
        get
        {
            if (_eTipPos == ETipPosition.None)
            {
                _eTipPos = ParseName<ETipPosition>(TipsPosition);
            }

            return _eTipPos;
        }
    }

    public EHandDirection EHandDir
    {
        get
        {
            if (_eHandDir == EHandDirection.None)
            {
                _eHandDir = ParseName<EHandDirection>(HandDirection);
            }

            return _eHandDir;
        }
    }

    /// <summary>The next row of the table, or the end marker after the last row.</summary>
    public SDTutorial NextTut
    {
        get
        {
            if (_nextTut is null)
            {
                var rows = All();
                var at = rows.FindIndex(row => ReferenceEquals(row, this));
                _nextTut = at >= 0 && at + 1 < rows.Count ? rows[at + 1] : LastTut;
            }

            return _nextTut;
        }
    }

    /// <summary>The end marker. Its id is that of the last named step, so an id alone does not tell them apart.</summary>
    public static SDTutorial LastTut => _lastTut ??= new SDTutorial { Id = tut_ship_detail_upgrade_4, IsLast = true };

    public override void Init(TsvRow row)
    {
        base.Init(row);
        ShowWithDelay = GetFloatField("show_with_delay");
        BgOpacity = GetFloatField("bg_opacity");
        HaveHighlightArea = GetBoolField("have_highlight_area");
        ClickHightlightToFinish = GetBoolField("click_hightlight_to_finish");
        HandDirection = GetStringField("hand_direction");
        TipsPosition = GetStringField("tips_position");
        Param = GetStringField("param");
        Text = GetStringField("text");
    }

    /// <summary>Whether the step shows by itself when the gameplay screen is entered.</summary>
    public bool AutoPopAfterEnterScene() => Id switch
    {
        tut_welcome_1 or tut_welcome_2 or tut_welcome_3 or tut_welcome_4 or tut_tap or tut_unlock_building
            or tut_collect_building or tut_upgrade_building or tut_first_quest or tut_finish_quest
            or tut_open_card_detail or tut_open_shop or tut_open_station or tut_expedition => true,
        _ => false,
    };

    public bool CanFinishByClickAnyWhere() =>
        Id != tut_station_claim_fuel && !(HaveHighlightArea && ClickHightlightToFinish);

    // Names only: a number or an unknown name gives None, and is tried again at the next read.
    private static T ParseName<T>(string text)
        where T : struct, Enum =>
        Enum.IsDefined(typeof(T), text) ? Enum.Parse<T>(text) : default;
}
