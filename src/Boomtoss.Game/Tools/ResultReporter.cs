using Boomtoss.Engine.Core;
using Boomtoss.Game.Play;

namespace Boomtoss.Game.Tools;

/// <summary>Prints how the level ended and asks the host to quit (for --exit-on-result).</summary>
public sealed class ResultReporter : Component
{
    private int framesSinceEnd = -1;

    public TextWriter Output = Console.Out;

    public override void Update()
    {
        if (framesSinceEnd < 0)
        {
            if (GameplayDirector.Won || GameplayDirector.Lost) framesSinceEnd = 0;
            return;
        }
        // wait for the victory pose and stars to settle before leaving
        // long enough for the result panel to come up (it waits 3 s after a win, 1 s after a loss)
        if (++framesSinceEnd < (GameplayDirector.Won ? 270 : 150)) return;
        var level = LevelReferee.Instance;
        if (GameplayDirector.Won && !GameplayDirector.Lost)
            Output.WriteLine($"result: won {level?.Stars ?? 0} stars, {level?.BombsLeft ?? 0} bombs left");
        else Output.WriteLine("result: lost");
        Output.Flush();
        World.RequestQuit();
        Enabled = false;
    }
}
