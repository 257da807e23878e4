using Boomtoss.Engine.Core;
using Boomtoss.Engine.Physics;
using Boomtoss.Engine.Rendering;
using Boomtoss.Game.Common;
using Boomtoss.Game.Play;

namespace Boomtoss.Game.Objects;

/// <summary>A breakable block (stone, ice or wood) with hit points and two crack stages; its tag picks the breaking effect.</summary>
public sealed class Stone : Component
{
    /// <summary>A strike at least this hard damages the block.</summary>
    public const float StrikeSpeed = 8f;

    /// <summary>On cannon levels a block knocked at least this fast damages itself on every contact.</summary>
    public const float TumbleSpeed = 2.5f;

    public int Health = 3;
    public string FirstCrackSprite = "block/stone_crack2";
    public string SecondCrackSprite = "block/stone_crack1";

    /// <summary>Where the crack picture is drawn: an overlay on the block's image.</summary>
    public SpriteRenderer? CrackImage;

    private Rigidbody2D? body;

    public override void Awake() => body = GetComponent<Rigidbody2D>();

    public void TakeHit(int damage)
    {
        if (!SceneObject.IsAlive) return;
        if (Health > 0) Health -= damage;
        bool ice = Tag == Tags.Freeze;
        if (Health == 1) ShowCrack(FirstCrackSprite);
        else if (Health == 2) ShowCrack(SecondCrackSprite);
        if (Health > 0)
        {
            MachinerySound.Play(ice ? "ice_crack" : "stone_crack");
            return;
        }
        var game = GameplayDirector.Instance;
        var effect = Tag switch
        {
            Tags.StoneRuffWing => game?.StoneParticles,
            Tags.Freeze => game?.IceParticles,
            Tags.Wood => game?.ParticleNoGo,
            _ => null,
        };
        if (ice) PlayRecord.Note(World, Mechanics.IceBreak);
        else if (Tag == Tags.StoneRuffWing) PlayRecord.Note(World, Mechanics.StoneBreak);
        else if (Tag == Tags.Wood) PlayRecord.Note(World, Mechanics.WallBreak);
        if (game != null && effect != null) game.CreateEffect(effect, Transform.Position);
        SceneObject.Destroy(SceneObject);
    }

    private void ShowCrack(string sprite)
    {
        if (CrackImage == null) return;
        CrackImage.Sprite = sprite;
        CrackImage.Enabled = true;
    }

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        var game = GameplayDirector.Instance;
        bool cannon = game != null && game.Type == GameplayDirector.GameType.RuffWing;
        var other = collision.SceneObject;
        if (collision.RelativeVelocity.Length() >= StrikeSpeed)
        {
            var bomb = other.GetComponent<ThrownBomb>();
            if (bomb != null)
            {
                if (bomb.Big) TakeHit(2);
            }
            else if (cannon) TakeHit(1);
            other.GetComponent<Stone>()?.TakeHit(1);
        }
        if (body != null && cannon && body.Velocity.Length() >= TumbleSpeed) TakeHit(1);
    }
}
