using Engine.Ui.Sprites;
using VS2.Infos;
using ZanKit.Services.Logging;

namespace VS2.Common;

/// <summary>
/// Sprites of static-data rows by their resource paths. Art that is missing is drawn as the sprite library's
/// placeholder, with a warning, so a row without art still shows where its icon goes.
/// </summary>
public static class SpriteHelper
{
    private const string SuffixMulti = "_multi";
    private const string SuffixBoxTop = "_up";
    private const string SuffixBoxBottom = "_down";

    /// <summary>The sprite at the path; a missing one is warned about and stood in for by a placeholder.</summary>
    public static Sprite SpriteFromSpriteRender(string path)
    {
        var sprite = SpriteLibrary.Load(path);
        if (sprite.IsPlaceholder)
        {
            Log.Warning("Could not load SpriteRender from " + path);
        }

        return sprite;
    }

    /// <summary>The sprite for a world object at the path, without a warning when it is missing.</summary>
    public static Sprite SpriteRendererFromFile(string path) => SpriteLibrary.Load(path);

    public static Sprite SpriteUiByPath(string path) => SpriteFromSpriteRender(path);

    public static Sprite SpriteBox(string path) => SpriteFromSpriteRender(path);

    /// <summary>The lid of an opening box.</summary>
    public static Sprite SpriteBoxTop(string path) => SpriteFromSpriteRender(path + SuffixBoxTop);

    /// <summary>The base of an opening box.</summary>
    public static Sprite SpriteBoxBottom(string path) => SpriteFromSpriteRender(path + SuffixBoxBottom);

    public static Sprite SpriteRIcon(SDR r)
    {
        ArgumentNullException.ThrowIfNull(r);
        return SpriteFromSpriteRender(r.SpriteIcon);
    }

    /// <summary>The resource's reward art ("_multi") when it has one, else its icon.</summary>
    public static Sprite SpriteRIcon4Reward(SDR r)
    {
        ArgumentNullException.ThrowIfNull(r);
        var multi = SpriteFromSpriteRender(r.SpriteIcon + SuffixMulti);
        return multi.IsPlaceholder ? SpriteRIcon(r) : multi;
    }

    public static Sprite SpriteShopItemIcon(SDShop sd)
    {
        ArgumentNullException.ThrowIfNull(sd);
        return SpriteFromSpriteRender(sd.SpriteIcon);
    }

    public static Sprite SpriteBuildingIcon(SDBuilding b)
    {
        ArgumentNullException.ThrowIfNull(b);
        return SpriteFromSpriteRender(b.SpriteIcon);
    }

    public static Sprite SpriteBuffTargetIcon(SDBuffTarget target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return SpriteFromSpriteRender(target.SpriteIcon);
    }

    public static Sprite SpriteBuffAttrIcon(SDBuffAttr attr)
    {
        ArgumentNullException.ThrowIfNull(attr);
        return SpriteFromSpriteRender(attr.SpriteIcon);
    }

    public static Sprite SpriteCardIcon(SDCard c)
    {
        ArgumentNullException.ThrowIfNull(c);
        return SpriteFromSpriteRender(c.SpriteIcon);
    }

    public static Sprite SpriteCardDetail(SDCard c)
    {
        ArgumentNullException.ThrowIfNull(c);
        return SpriteFromSpriteRender(c.SpriteDetail);
    }

    public static Sprite SpriteBox(SDLootBox box)
    {
        ArgumentNullException.ThrowIfNull(box);
        return SpriteFromSpriteRender(box.BoxSprite);
    }

    public static Sprite SpriteLootBox(SDLootBox lb) => SpriteBox(lb);

    public static Sprite SpritePlanetIcon(SDPlanet planet)
    {
        ArgumentNullException.ThrowIfNull(planet);
        return SpriteFromSpriteRender(planet.SpriteIcon);
    }

    /// <summary>Planets have no detail art.</summary>
    public static Sprite? SpritePlanetDetail(SDPlanet planet) => null;

    public static Sprite SpriteConstellationBg(SDConstellation constellation)
    {
        ArgumentNullException.ThrowIfNull(constellation);
        return SpriteFromSpriteRender(constellation.SpriteBg);
    }

    public static Sprite SpritePlanetResRangeIcon(SDPlanetResRange sd)
    {
        ArgumentNullException.ThrowIfNull(sd);
        return SpriteFromSpriteRender(sd.SpriteIcon);
    }

    public static Sprite SpriteShipIcon(SDShip ship)
    {
        ArgumentNullException.ThrowIfNull(ship);
        return SpriteFromSpriteRender(ship.SpriteIcon);
    }

    public static Sprite SpriteShipDetail(SDShip ship)
    {
        ArgumentNullException.ThrowIfNull(ship);
        return SpriteFromSpriteRender(ship.SpriteDetail);
    }
}
