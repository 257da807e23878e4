/*
 * Registers three player templates by resource path and builds each one as a tree of scene
 * objects. Both builders call Root for the object with its skeleton, audio source and
 * PlayerCharacter, then Configure for the bomb templates, child points, aim line and sounds, and
 * then add what differs. The cannon hangs its barrel and held bombs on the AimPivot that Configure
 * creates, so Configure has to run first. The bomb paths must be registered before a player is
 * built, because Configure loads them.
 */
using System.Numerics;
using Boomtoss.Engine.Animation;
using Boomtoss.Engine.Audio;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Rendering;
using Boomtoss.Game.Common;
using Boomtoss.Game.Objects;
using Boomtoss.Game.Play;

namespace Boomtoss.Game.Content.Templates;

/// <summary>The player of each game type: the character (seasons, puzzles) or the cannon with its gunner.</summary>
public static class PlayerTemplates
{
    public const string Pellor = "Player/PlayerPellor";
    public const string Puzzle = "Player/PlayerPuzzle";
    public const string RuffWing = "Player/PlayerRuffWing";

    /// <summary>A drag this long gives full power.</summary>
    public const float FullPowerDrag = 5f;

    public static void Register(GameWorld world)
    {
        world.Resources.Register(Pellor, w => BuildCharacter(w, "PlayerPellor", Enumerable.Range(0, 4).Select(BombTemplates.PellorPath)));
        world.Resources.Register(Puzzle, w => BuildCharacter(w, "PlayerPuzzle", Enumerable.Range(0, 4).Select(BombTemplates.PuzzlePath)));
        world.Resources.Register(RuffWing, BuildCannon);
    }

    private static SceneObject BuildCharacter(GameWorld w, string name, IEnumerable<string> bombs)
    {
        var o = Root(w, name, Rigs.Character, "set1");
        var player = o.GetComponent<PlayerCharacter>()!;
        Configure(w, o, player, bombs.ToArray(), new Vector3(0.5f, 0.35f, 0), new Vector3(0.25f, 0.05f, 0));
        // Index i here is the same bomb kind as index i of BombTemplatesByKind, so both arrays
        // must keep one order. These pictures hang on the player itself, not on AimPivot, so
        // turning the pivot leaves them where they are.
        player.HeldBombs = Enumerable.Range(0, 4).Select(i => HeldBomb(o, BombTemplates.Pellor[i].Sprite, new Vector3(0.42f, 0.05f, 0))).ToArray();
        return o;
    }

    private static SceneObject BuildCannon(GameWorld w)
    {
        var o = Root(w, "PlayerRuffWing", Rigs.Cannon, "cannon_set1");
        var player = o.GetComponent<PlayerCharacter>()!;
        Configure(w, o, player, Enumerable.Range(0, 3).Select(BombTemplates.RuffWingPath).ToArray(), new Vector3(0.9f, 0.25f, 0), new Vector3(0, 0.05f, 0));

        // the barrel turns with the aim; its picture follows the cannon's skin
        var barrel = player.AimPivot!.CreateChild("Barrel", new Vector3(0.35f, 0, 0));
        var r = barrel.AddComponent<SpriteRenderer>();
        r.Sprite = "cannon/cannon_set1";
        r.Size = new Vector2(1.2f, 0.6f);
        // One above the skeletons' 30 and one below the held bomb's 32, so the loaded bomb is
        // drawn over the barrel.
        r.SortingOrder = 31;
        var follow = barrel.AddComponent<SkinFollower>();
        follow.Rig = o.GetComponent<SkeletonAnimation>();
        // The keys must equal the skin names that Rigs.BuildCannon defines, cannon_set1 to
        // cannon_set3; a new skin needs an entry in both places.
        for (int s = 1; s <= 3; s++) follow.SpriteBySkin["cannon_set" + s] = "cannon/cannon_set" + s;
        // Unlike the character's, these hang on AimPivot, so the loaded bomb turns with the
        // barrel.
        player.HeldBombs = Enumerable.Range(0, 3).Select(i => HeldBomb(player.AimPivot!, BombTemplates.RuffWing[i].Sprite, new Vector3(0.75f, 0, 0))).ToArray();

        var gunner = o.CreateChild("Gunner", new Vector3(-0.95f, 0.1f, 0));
        var gunnerAnim = gunner.AddComponent<SkeletonAnimation>();
        gunnerAnim.SkeletonData = Rigs.Character;
        gunnerAnim.InitialSkin = "set1";
        gunnerAnim.SortingOrder = 30;
        // The cannon has two skeletons: its own on the root, found by GetComponent, and the
        // gunner's on a child, reached through this field. BuildCharacter has only the first and
        // leaves the field alone.
        player.PlayerAnimation = gunnerAnim;
        return o;
    }

    private static SceneObject Root(GameWorld w, string name, SkeletonData rig, string skin)
    {
        var o = new SceneObject(w, name);
        o.Layer = GameLayers.Player;
        var anim = o.AddComponent<SkeletonAnimation>();
        anim.SkeletonData = rig;
        anim.InitialSkin = skin;
        anim.SortingOrder = 30;
        o.AddComponent<AudioSource>();
        o.AddComponent<PlayerCharacter>();
        return o;
    }

    private static void Configure(GameWorld w, SceneObject o, PlayerCharacter player, string[] bombs, Vector3 spawnPoint, Vector3 pivot)
    {
        player.FullPowerPull = FullPowerDrag;
        // Position in the path array becomes the bomb kind: bombs[2] is loaded into
        // BombTemplatesByKind[2].
        player.BombTemplatesByKind = bombs.Select(p => w.Resources.Load(p)).ToArray();
        player.BombSpawnPoint = o.CreateChild("SpawnPoint", spawnPoint);
        player.AimPivot = o.CreateChild("AimPivot", pivot);
        player.Target = o.CreateChild("Target", new Vector3(5, 4, 0));
        var band = o.CreateChild("RubberBand");
        var line = band.AddComponent<LineRenderer>();
        // The two ends of the band; it narrows from 0.07 to 0.03 and fades from 0.9 to 0.5 opacity
        // along its length.
        line.PositionCount = 2;
        line.StartWidth = 0.07f;
        line.EndWidth = 0.03f;
        line.StartColor = new Color(1, 0.95f, 0.85f, 0.9f);
        line.EndColor = new Color(1, 0.95f, 0.85f, 0.5f);
        line.SortingOrder = 41;
        player.AimLine = line;
        player.ThrowSound = ClipLibrary.Get(ClipNames.Throw);
        player.PortalExitSound = ClipLibrary.Get(ClipNames.Step);
        player.OutOfBombsSound = ClipLibrary.Get(ClipNames.Defeat);
        player.PortalSound = ClipLibrary.Get(ClipNames.Portal);
        player.StunSound = ClipLibrary.Get(ClipNames.Stunned);
        player.LaughSounds = Enumerable.Range(0, 4).Select(i => (AudioClip?)ClipLibrary.Get(ClipNames.WinCry(i))).ToArray();
    }

    private static SceneObject? HeldBomb(SceneObject parent, string sprite, Vector3 at)
    {
        var o = parent.CreateChild("HeldBomb", at);
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.Size = new Vector2(0.5f, 0.5f);
        r.SortingOrder = 32;
        // Starts hidden, so a new player shows no bomb until one of HeldBombs is switched on.
        o.SetActive(false);
        return o;
    }
}
