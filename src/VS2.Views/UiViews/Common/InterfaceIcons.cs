namespace VS2.Views.UiViews.Common;

/// <summary>The interface's own icons, which no table names, at their sprite paths (drawn by the art generator).</summary>
public static class InterfaceIcons
{
    public const string Settings = "Sprites/Ui/icon_settings";
    public const string Share = "Sprites/Ui/icon_share";
    public const string Lock = "Sprites/Ui/icon_lock";
    public const string Close = "Sprites/Ui/icon_close";
    public const string Plus = "Sprites/Ui/icon_plus";
    public const string Check = "Sprites/Ui/icon_check";
    public const string Info = "Sprites/Ui/icon_info";
    public const string ArrowLeft = "Sprites/Ui/icon_arrow_left";
    public const string ArrowRight = "Sprites/Ui/icon_arrow_right";
    public const string PlanetMap = "Sprites/Ui/icon_planet_map";
    public const string Camera = "Sprites/Ui/icon_camera";
    public const string Download = "Sprites/Ui/icon_download";

    public const string TabBuildings = "Sprites/Ui/tab_buildings";
    public const string TabPlanets = "Sprites/Ui/tab_planets";
    public const string TabCards = "Sprites/Ui/tab_cards";
    public const string TabStargate = "Sprites/Ui/tab_stargate";
    public const string TabShips = "Sprites/Ui/tab_ships";
    public const string TabShop = "Sprites/Ui/tab_shop";

    /// <summary>Points down, its direction when not turned.</summary>
    public const string TutorialArrow = "Sprites/Ui/tutorial_arrow";
    public const string TutorialFinger = "Sprites/Ui/tutorial_finger";

    public const string MusicOn = "Sprites/Ui/music_on";
    public const string MusicOff = "Sprites/Ui/music_off";
    public const string SoundOn = "Sprites/Ui/sound_on";
    public const string SoundOff = "Sprites/Ui/sound_off";
    public const string BatterySavingOn = "Sprites/Ui/battery_on";
    public const string BatterySavingOff = "Sprites/Ui/battery_off";

    public const string SortByStar = "Sprites/Ui/sort_by_star";
    public const string SortByLevel = "Sprites/Ui/sort_by_level";
    public const string SortByUpgradable = "Sprites/Ui/sort_by_upgradable";

    public const string BadgeDot = "Sprites/Ui/badge_dot";
    public const string BadgeLabel = "Sprites/Ui/badge_label";
    public const string BadgePromotion = "Sprites/Ui/badge_promotion";
    public const string BadgeAmountRes = "Sprites/Ui/badge_amount_res";
    public const string BadgeAmountSci = "Sprites/Ui/badge_amount_sci";
    public const string BadgeBuildingNew = "Sprites/Ui/badge_building_new";
    public const string BadgeBoxClaim = "Sprites/Ui/badge_box_claim";
    public const string BadgeCurPlanet = "Sprites/Ui/badge_cur_planet";
    public const string BadgeUpgradable = "Sprites/Ui/badge_upgradable";

    /// <summary>The backgrounds of the building panel's stargate button, a wide pill: lit while a gate runs, dim while none does.</summary>
    public const string StargateStatusWorking = "Sprites/Ui/stargate_status_working";
    public const string StargateStatusIdle = "Sprites/Ui/stargate_status_idle";

    /// <summary>The flying bonus: a supply pod under its balloon, drawn large for its flight.</summary>
    public const string FlyBonusPod = "Sprites/Ui/fly_bonus_pod";

    /// <summary>The six main tabs in the tab bar's order.</summary>
    public static readonly string[] Tabs = [TabBuildings, TabPlanets, TabCards, TabStargate, TabShips, TabShop];

    /// <summary>The card frame of each star count, from one star up.</summary>
    public static readonly string[] CardQualityFrames = ["Sprites/Ui/card_quality_1", "Sprites/Ui/card_quality_2", "Sprites/Ui/card_quality_3"];

    /// <summary>Every icon above, for the art generator and the check that each has its picture.</summary>
    public static readonly string[] All =
    [
        Settings, Share, Lock, Close, Plus, Check, Info, ArrowLeft, ArrowRight, PlanetMap, Camera, Download, .. Tabs, TutorialArrow, TutorialFinger, MusicOn, MusicOff, SoundOn, SoundOff,
        BatterySavingOn, BatterySavingOff, SortByStar, SortByLevel, SortByUpgradable, .. CardQualityFrames, BadgeDot, BadgeLabel,
        BadgePromotion, BadgeAmountRes, BadgeAmountSci, BadgeBuildingNew, BadgeBoxClaim, BadgeCurPlanet, BadgeUpgradable,
        StargateStatusWorking, StargateStatusIdle, FlyBonusPod,
    ];
}
