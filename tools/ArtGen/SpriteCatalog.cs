/*
 * Turns the game's tables into a list of sprite jobs, each with a resource path, a pixel size and
 * a drawing to run later. Build walks one table after another, reads the values a drawing needs
 * and captures them in a lambda, so nothing is painted here. Bad numbers and missing columns
 * therefore fail while the list is built, whereas errors inside a drawing appear when its job
 * runs. Interface icons, the backdrop and the share picture are added from code instead of table
 * rows.
 */
using System.Globalization;
using VS2.Infos;
using VS2.Views.UiViews.Common;
using VS2.Views.World;

namespace ArtGen;

/// <summary>Every sprite the tables name (and the few fixed ones the views use), each with its drawing.</summary>
internal static class SpriteCatalog
{
    private const int Icon = 128;
    private const int Detail = 256;
    private const int ShipDetail = 512;

    /// <summary>
    /// Takes the folder that holds the tables. Jobs keep table order and repeated paths are not
    /// merged, so two rows naming the same sprite give two jobs.
    /// </summary>
    public static List<SpriteJob> Build(string tables)
    {
        var jobs = new List<SpriteJob>();
        foreach (var row in TableRows.Read(tables, "r"))
        {
            var key = row["key"].ToLowerInvariant();
            var tint = Ink.Hex(row["name_color"]);
            jobs.Add(new SpriteJob(row["sprite_icon"], Icon, c => ResourceArt.Draw(c, key, tint)));
            jobs.Add(new SpriteJob(row["sprite_icon"] + "_multi", Icon, c => ResourceArt.DrawMany(c, key, tint)));
        }

        jobs.Add(new SpriteJob("Sprites/R/r_all", Icon, ResourceArt.DrawAll));
        foreach (var row in TableRows.Read(tables, "buildings"))
        {
            // Keeps the text after the last slash. Without a slash LastIndexOf gives -1, the start
            // becomes 0 and the whole path is the name.
            var name = row["sprite_icon"][(row["sprite_icon"].LastIndexOf('/') + 1)..];
            jobs.Add(new SpriteJob(row["sprite_icon"], Icon, c => BuildingArt.Draw(c, name)));
        }

        var species = 0;
        foreach (var row in TableRows.Read(tables, "cards"))
        {
            var id = int.Parse(row["id"], CultureInfo.InvariantCulture);
            var star = int.Parse(row["star"], CultureInfo.InvariantCulture);
            // The copy matters: a lambda capturing the counter itself would see its final value,
            // and the species would all be drawn with the same ordinal.
            var ordinal = species++;
            jobs.Add(new SpriteJob(row["sprite_icon"], Icon, c => CreatureArt.Draw(c, id, ordinal, star, detail: false)));
            jobs.Add(new SpriteJob(row["sprite_detail"], Detail, c => CreatureArt.Draw(c, id, ordinal, star, detail: true)));
        }

        foreach (var row in TableRows.Read(tables, "loot_boxes"))
        {
            var path = row["box_sprite"];
            var name = path[(path.LastIndexOf('/') + 1)..];
            var tint = Ink.Hex(row["name_color"]);
            // One table row yields three sprites: the closed box under its own path, and the lid
            // and base under "_up" and "_down".
            jobs.Add(new SpriteJob(path, Icon, c => BoxArt.Draw(c, name, tint, BoxPart.Closed)));
            jobs.Add(new SpriteJob(path + "_up", Icon, c => BoxArt.Draw(c, name, tint, BoxPart.Lid)));
            jobs.Add(new SpriteJob(path + "_down", Icon, c => BoxArt.Draw(c, name, tint, BoxPart.Base)));
        }

        foreach (var row in TableRows.Read(tables, "buff_attr"))
        {
            var key = row["key"];
            jobs.Add(new SpriteJob(row["sprite_icon"], Icon, c => BuffArt.Attribute(c, key)));
        }

        foreach (var row in TableRows.Read(tables, "buff_target"))
        {
            var name = row["sprite_icon"][(row["sprite_icon"].LastIndexOf('/') + 1)..];
            jobs.Add(new SpriteJob(row["sprite_icon"], Icon, c => BuffArt.Target(c, name)));
        }

        // Planets go through the game's own SDPlanet, which must be loaded before All is read.
        // ForRows gets the whole set of rows at once and pairs each with a style.
        SDPlanet.LoadContent(File.ReadAllText(Path.Combine(tables, "planets.txt")));
        var planets = PlanetDesigns.ForRows(SDPlanet.All());
        foreach (var (row, style) in planets)
        {
            jobs.Add(new SpriteJob(row.SpriteIcon, Icon, c => PlanetArt.Draw(c, style)));
        }

        foreach (var row in TableRows.Read(tables, "ships"))
        {
            var key = row["key"];
            jobs.Add(new SpriteJob(row["sprite_icon"], Icon, c => ShipArt.Draw(c, key, detail: false)));
            jobs.Add(new SpriteJob(row["sprite_detail"], ShipDetail, c => ShipArt.Draw(c, key, detail: true)));
        }

        foreach (var row in TableRows.Read(tables, "planet_r_range"))
        {
            var type = row["res_type"];
            var level = int.Parse(row["level"], CultureInfo.InvariantCulture);
            jobs.Add(new SpriteJob(row["sprite_icon"], Icon, c => RangeArt.Draw(c, type, level)));
        }

        // Maps box name to colour for ShopArt, whose names such as "box_2" must match the end of a
        // box_sprite path exactly, case included. Two rows with the same box name make
        // ToDictionary throw.
        var boxColours = TableRows.Read(tables, "loot_boxes").ToDictionary(
            row => row["box_sprite"][(row["box_sprite"].LastIndexOf('/') + 1)..], row => Ink.Hex(row["name_color"]), StringComparer.Ordinal);
        foreach (var row in TableRows.Read(tables, "shop"))
        {
            var name = row["sprite_icon"][(row["sprite_icon"].LastIndexOf('/') + 1)..];
            // The colour is looked up when the picture is drawn, so a shop box missing from
            // loot_boxes fails then.
            jobs.Add(new SpriteJob(row["sprite_icon"], Icon, c => ShopArt.Draw(c, name, box => boxColours[box])));
        }

        foreach (var path in InterfaceIcons.All)
        {
            var name = path[(path.LastIndexOf('/') + 1)..];
            // Interface pictures need not be square, hence the size asked for by name.
            var (width, height) = InterfaceArt.Size(name);
            jobs.Add(new SpriteJob(path, width, height, c => InterfaceArt.Draw(c, name)));
        }

        jobs.Add(new SpriteJob("Sprites/ConstellationBg/constellation_bg_developing", 540, 960, BackdropArt.Constellation));
        // The shared picture shows the first world of shallow seas, the look of a settled planet.
        var settled = planets.First(planet => planet.Row.DescKey == "planet_desc_type_5").Style;
        // Reuses the style of the first matching planet row, so reordering that table can change
        // this picture. With no match, First throws and Build returns nothing.
        jobs.Add(new SpriteJob("Sprites/game_icon_share", 512, c => BackdropArt.ShareIcon(c, settled)));
        return jobs;
    }
}
