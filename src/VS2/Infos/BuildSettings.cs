namespace VS2.Infos;

/// <summary>The publisher's pages and addresses, fixed by the build; the "globals" table may still override them.</summary>
public static class BuildSettings
{
    public const string LinkPrivacy = "https://voidmarch-settlers.example/privacy";
    public const string LinkTermsOfService = "https://voidmarch-settlers.example/terms";
    public const string LinkSocialFacebook = "https://voidmarch-settlers.example/social/facebook";
    public const string LinkSocialTwitter = "https://voidmarch-settlers.example/social/twitter";
    public const string LinkSocialInstagram = "https://voidmarch-settlers.example/social/instagram";
    public const string LinkSocialDiscord = "https://voidmarch-settlers.example/social/discord";
    public const string LinkSocialReddit = "https://voidmarch-settlers.example/social/reddit";
    public const string ContactEmail = "support@voidmarch-settlers.example";
    public const string ShareUrlAppStore = "https://voidmarch-settlers.example/get/ios";
    public const string ShareUrlGooglePlay = "https://voidmarch-settlers.example/get/android";
}
