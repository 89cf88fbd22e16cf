namespace VS2.Infos;

public sealed partial class SDShop
{
    /// <summary>The store a row is sold through; Common rows belong to every store.</summary>
    public enum EStore
    {
        None = 0,
        Common = 1,
        AppStore = 2,
        GooglePlay = 3,
        CNAndroid = 4,
        CNAppStore = 5,
    }
}
