using Boomtoss.Engine.Core;

namespace Boomtoss.Desktop.Hosting;

/// <summary>The machine's calendar date, read when asked, so a session that runs past midnight sees the new day.</summary>
public sealed class SystemLocalDate : ILocalDate
{
    public DateOnly Today => DateOnly.FromDateTime(DateTime.Now);
}
