using Boomtoss.Engine.Core;
using Boomtoss.Engine.Storage;
using Boomtoss.Game.Progression;

namespace Boomtoss.Game.Economy;

/// <summary>The daily missions and their counters.</summary>
public sealed class PanelDailyMission : Component
{
    public static float Login { get => SaveKeys.GetFloat(SaveKeys.Login); set => Prefs.SetFloat(SaveKeys.Login, value); }
    public static float KillEnemy { get => SaveKeys.GetFloat(SaveKeys.KillEnemy); set => Prefs.SetFloat(SaveKeys.KillEnemy, value); }
    public static float Tongsao { get => SaveKeys.GetFloat(SaveKeys.Tongsao); set => Prefs.SetFloat(SaveKeys.Tongsao, value); }
    public static float TimeOnlineMission { get => SaveKeys.GetFloat(SaveKeys.TimeOnlineMission); set => Prefs.SetFloat(SaveKeys.TimeOnlineMission, value); }
    public static float Useitems { get => SaveKeys.GetFloat(SaveKeys.Useitems); set => Prefs.SetFloat(SaveKeys.Useitems, value); }
    public static float Buyitems { get => SaveKeys.GetFloat(SaveKeys.Buyitems); set => Prefs.SetFloat(SaveKeys.Buyitems, value); }
    public static float Getgold { get => SaveKeys.GetFloat(SaveKeys.Getgold); set => Prefs.SetFloat(SaveKeys.Getgold, value); }
    public static float Watchvideo { get => SaveKeys.GetFloat(SaveKeys.Watchvideo); set => Prefs.SetFloat(SaveKeys.Watchvideo, value); }
}
