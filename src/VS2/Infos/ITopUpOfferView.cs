using VS2.Feature.Context;

namespace VS2.Infos;

/// <summary>Shows the shop's detail pop-up of a pack, titled with the shortfall text.</summary>
public interface ITopUpOfferView
{
    void Show(Game game, SDShop offer, string title);
}
