using Boomtoss.Engine.Core;
using Boomtoss.Engine.Storage;
using Boomtoss.Game.Progression;

namespace Boomtoss.Game.Economy;

/// <summary>Star total and the daily bonus.</summary>
public sealed class DataManager : Component
{
    public static int IndexStar
    {
        get => SaveKeys.GetInt(SaveKeys.IndexStar);
        set => Prefs.SetInt(SaveKeys.IndexStar, value);
    }
}
