namespace VS2.Infos;

/// <summary>The publisher's pages and addresses, fixed by the build; the "globals" table may still override them.</summary>
public static class BuildSettings
{
    public const string LinkPrivacy = "https://voidmarch.example/privacy";
    public const string LinkTermsOfService = "https://voidmarch.example/terms";
    public const string LinkSocialFacebook = "https://voidmarch.example/community/facebook";
    public const string LinkSocialTwitter = "https://voidmarch.example/community/twitter";
    public const string LinkSocialInstagram = "https://voidmarch.example/community/instagram";
    public const string LinkSocialDiscord = "https://voidmarch.example/community/discord";
    public const string LinkSocialReddit = "https://voidmarch.example/community/reddit";
    public const string ContactEmail = "support@voidmarch.example";
    public const string ShareUrlAppStore = "https://voidmarch.example/get";
    public const string ShareUrlGooglePlay = "https://voidmarch.example/get";

    /// <summary>The publisher's web site: what a share from the desktop links to.</summary>
    public const string LinkWebSite = "https://voidmarch.example";
}
