/*
 * Builds a pop-up document in code, holding a single promotion, from the same classes that carry
 * the JSON names. Each call to Create returns new objects, so changing one result leaves the
 * others alone.
 */
namespace ZanSDK.Runtime.PopUp;

/// <summary>The pop-up document compiled into the SDK, for an offline start.</summary>
internal static class BuiltInPopUps
{
    public static ZanPopUps Create() => new()
    {
        Schema = 23020301,
        PopUps =
        [
            new ZanPopUp
            {
                Id = "zan_sdk_welcome",
                MaxShowTimes = 3,
                PopType = EPopType.Promotion,
                Title = "Welcome, Commander",
                TextContext = "New sectors await beyond the void.\nExpand your outpost, launch expeditions\nand discover what lies past the stargate.",
                ImgBanner = new ZanPopUp.Banner
                {
                    ImageSrc = "http://127.0.0.1/zan-sdk/banner.png",
                    ImageHref = "https://example.com/voidmarch",
                },
                EnableClose = true,
                Buttons =
                [
                    new ZanPopUp.Button
                    {
                        // Given explicitly, so StatsId reports it unchanged; left blank, it would
                        // report "btn_Positive" from the style, with a capital P.
                        Id = "btn_positive",
                        Style = ZanPopUp.Button.EStyle.Positive,
                        Text = "Learn more",
                        OpenUrl = "https://example.com/voidmarch",
                    },
                ],
                Html = "",
            },
        ],
    };
}
