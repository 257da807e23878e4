using Boomtoss.Engine.Graphics;

namespace Boomtoss.Game.Content.Art;

/// <summary>Paints the whole art set into a sprite library at start-up, and dumps it to PNGs for review.</summary>
public static class GameArt
{
    /// <summary>Art pixels per canvas unit: everything is drawn at twice the 1920x1080 canvas.</summary>
    public const float PixelsPerCanvasUnit = 2f;

    public static void BuildAll(SpriteLibrary library)
    {
        var batch = new ArtBatch();
        Register(batch);
        batch.Run(library);
    }

    /// <summary>
    /// As <see cref="BuildAll(SpriteLibrary)"/>, painting the pictures named in <paramref name="first"/> before the
    /// others and handing each sprite to <paramref name="painted"/> as soon as it is done.
    /// </summary>
    public static void BuildAll(SpriteLibrary library, IReadOnlySet<string> first, Action<Sprite> painted)
        => BuildAll(library, first, painted, null);

    /// <summary>
    /// As <see cref="BuildAll(SpriteLibrary, IReadOnlySet{string}, Action{Sprite})"/>, not handing out the pictures
    /// <paramref name="later"/> picks (painted still, for the pictures made from them; a screen that needs one has
    /// it painted again with <see cref="Paint"/>).
    /// </summary>
    public static void BuildAll(SpriteLibrary library, IReadOnlySet<string> first, Action<Sprite> painted, Func<string, bool>? later)
    {
        var batch = new ArtBatch();
        Register(batch);
        batch.Run(library, first, painted, later);
    }

    /// <summary>
    /// True for the pictures a level's stage shows (its sky, far and near layers): a tenth of a second's painting
    /// each and large, so they are made when the player heads for that stage and let go when they leave it. The
    /// menu's own stage is made at start like everything else.
    /// </summary>
    public static bool PaintedForItsStage(string name) =>
        name.StartsWith("bg/", StringComparison.Ordinal) && !name.StartsWith("bg/menu/", StringComparison.Ordinal);

    /// <summary>
    /// True for a picture only the playing field shows (a level, or the editor's): the field's props, blocks, bombs,
    /// effects, ground, walls, cannons and the figures' parts. The menu and its panels show none of them, so a host
    /// may keep them only while the player is away from the menu. Only parts (made from no other sprite) are here.
    /// </summary>
    public static bool ShownOnlyOnTheField(string name)
    {
        int slash = name.IndexOf('/');
        if (slash <= 0 || OnlyPaintedIntoOthers(name)) return false;
        return name[..slash] switch
        {
            "block" or "prop" or "bomb" or "fx" or "barrel" or "cannon" or "ground" or "wall" or "monster" => true,
            // the shop's figures are whole pictures made from these parts
            "char" => !name.EndsWith("/preview", StringComparison.Ordinal),
            _ => false,
        };
    }

    /// <summary>
    /// True for the large pictures only the screens off the field show (the title, the lucky wheel), never a level:
    /// a host may let them go while a level plays. Parts, like those of <see cref="ShownOnlyOnTheField"/>.
    /// </summary>
    public static bool ShownOnlyOffTheField(string name) => name is "ui/logo" or "ui/wheel";

    /// <summary>
    /// True for a picture the game never draws above half its painted size, on a 1920x1080 screen: the host may
    /// halve it before it goes to the graphics card.
    /// </summary>
    public static bool NeverDrawnAboveHalfSize(string name) => DrawnSizes.NeverAboveHalf(name);

    /// <summary>True for a picture only painted into other pictures and never drawn itself: the host need not keep it.</summary>
    public static bool OnlyPaintedIntoOthers(string name) => DrawnSizes.OnlyPaintedIntoOthers(name);

    /// <summary>Paints one picture on its own (only pictures made from no other sprite); null for a name the art does not know.</summary>
    public static Sprite? Paint(string name)
    {
        var batch = new ArtBatch();
        Register(batch);
        return batch.PaintPart(name);
    }

    /// <summary>Every sprite name BuildAll produces, in order.</summary>
    public static IReadOnlyList<string> Names()
    {
        var batch = new ArtBatch();
        Register(batch);
        return batch.Names.ToList();
    }

    /// <summary>Writes every sprite as a PNG under <paramref name="folder"/> (names become sub-folders) plus contact_sheet.png.</summary>
    public static void DumpAll(string folder)
    {
        var library = new SpriteLibrary();
        BuildAll(library);
        DumpAll(library, folder);
    }

    /// <summary>As <see cref="DumpAll(string)"/>, for a library that is painted already.</summary>
    public static void DumpAll(SpriteLibrary library, string folder)
    {
        Directory.CreateDirectory(folder);
        Parallel.ForEach(library.All, sprite =>
            PngWriter.Write(sprite.Image, Path.Combine(folder, sprite.Name.Replace('/', Path.DirectorySeparatorChar) + ".png")));
        PngWriter.Write(ContactSheet.Build(library.All), Path.Combine(folder, "contact_sheet.png"));
    }

    private static void Register(ArtBatch batch)
    {
        CharacterArt.Register(batch);
        MonsterArt.Register(batch);
        BombArt.Register(batch);
        BlockArt.Register(batch);
        PropArt.Register(batch);
        ChestArt.Register(batch);
        CannonArt.Register(batch);
        UiArt.Register(batch);
        IconArt.Register(batch);
        BackgroundArt.Register(batch);
        EffectArt.Register(batch);
        LogoArt.Register(batch);
        CardArt.Register(batch);
    }
}
