/*
 * Removes whatever enters the zone, by two routes. A trigger contact destroys the object outright,
 * while a solid collision sorts by tag: monsters die through their own Die call, bombs also end
 * the throw with camera moves and loss checks, and the rest is simply destroyed.
 */
using System.Collections;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Physics;
using Boomtoss.Game.Common;
using Boomtoss.Game.Play;

namespace Boomtoss.Game.Objects;

/// <summary>A kill zone: destroys what falls into it, kills monsters, and ends a throw whose bomb falls in.</summary>
public sealed class DestroyEverything : Component
{
    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.sceneObject.IsAlive) SceneObject.Destroy(other.sceneObject);
    }

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.sceneObject;
        // An object already destroyed by an earlier contact must not record a second kill or end
        // the throw twice.
        if (!other.IsAlive) return;
        if (other.tag == Tags.Enemy)
        {
            // The collider may sit on a child of the monster, so the parents are searched too.
            var enemy = other.GetComponent<EnemyControl>() ?? other.GetComponentInParent<EnemyControl>();
            if (enemy == null) return;
            PlayRecord.Kill(enemy, Mechanics.KillZone);
            enemy.Die(false);
            return;
        }
        if (other.tag != Tags.Boom)
        {
            SceneObject.Destroy(other);
            return;
        }
        // the bomb leaves the list only in its own deactivation, after this handler
        SceneObject.Destroy(other);
        MachinerySound.Play("spike");
        var game = GameplayControl.gameplaycontrol;
        var cam = World.MainCamera;
        if (game != null)
        {
            game.StopAll();
            game.ChangeCam(cam?.orthographicSize ?? 5, 7, 1);
        }
        var level = LevelControl.instance;
        if (level != null)
        {
            level.DelayCheckbomb(1);
            // Without a gameplay controller there is no bomb list to consult, so the level's own
            // count decides alone.
            if (level.currentboom <= 0 && (game == null || game.listBomb.Count == 0)) StartRoutine(delayCheck());
        }
        if (game != null && cam != null) game.ChangePosCam(cam.transform.position.X, 0, cam.transform.position.Y, 1.2f, 1);
    }

    private IEnumerator delayCheck()
    {
        yield return new WaitForSeconds(1f);
        var game = GameplayControl.gameplaycontrol;
        // The state is read after the wait, not before, so a blast listed during that second still
        // holds back the loss check.
        if ((game == null || game.listexplore.Count == 0) && MaybayControl.maybay == null) LevelControl.instance?.CheckLose();
    }
}
