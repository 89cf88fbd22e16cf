using System.Globalization;

namespace ArtGen;

/// <summary>Every sprite the tables name (and the few fixed ones the views use), each with its drawing.</summary>
internal static class SpriteCatalog
{
    private const int Icon = 128;
    private const int Detail = 256;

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
            var name = row["sprite_icon"][(row["sprite_icon"].LastIndexOf('/') + 1)..];
            jobs.Add(new SpriteJob(row["sprite_icon"], Icon, c => BuildingArt.Draw(c, name)));
        }

        foreach (var row in TableRows.Read(tables, "cards"))
        {
            var id = int.Parse(row["id"], CultureInfo.InvariantCulture);
            var star = int.Parse(row["star"], CultureInfo.InvariantCulture);
            jobs.Add(new SpriteJob(row["sprite_icon"], Icon, c => CreatureArt.Draw(c, id, star, detail: false)));
            jobs.Add(new SpriteJob(row["sprite_detail"], Detail, c => CreatureArt.Draw(c, id, star, detail: true)));
        }

        foreach (var row in TableRows.Read(tables, "loot_boxes"))
        {
            var path = row["box_sprite"];
            var name = path[(path.LastIndexOf('/') + 1)..];
            var tint = Ink.Hex(row["name_color"]);
            jobs.Add(new SpriteJob(path, Icon, c => BoxArt.Draw(c, name, tint, BoxPart.Closed)));
            jobs.Add(new SpriteJob(path + "_up", Icon, c => BoxArt.Draw(c, name, tint, BoxPart.Lid)));
            jobs.Add(new SpriteJob(path + "_down", Icon, c => BoxArt.Draw(c, name, tint, BoxPart.Base)));
        }

        return jobs;
    }
}
