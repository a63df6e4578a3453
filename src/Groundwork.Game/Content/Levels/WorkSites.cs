namespace Groundwork.Game.Content.Levels;

/// <summary>
/// A mode's levels for the excavator and the dump truck, as the scene builders read them: the
/// drive courses, the dig-and-load jobs, and where the machines wait in the levels that use a
/// site without digging there. Every entry is written out for its level.
/// </summary>
public sealed record WorkSites(DriveCourse[] Courses, DigJob[] DigJobs, IReadOnlyDictionary<int, DigJob> Sites)
{
    public DriveCourse? CourseFor(int level) => Array.Find(Courses, c => c.Level == level);

    public DigJob? DigJobFor(int level) => Array.Find(DigJobs, j => j.Level == level);

    /// <summary>The site the level's machines stand at: its dig job, or the site it drives from or to.</summary>
    public DigJob? SiteFor(int level) => DigJobFor(level) ?? Sites.GetValueOrDefault(level);

    /// <summary>Whether the level has a course or a dig site here.</summary>
    public bool Holds(int level) => CourseFor(level) is not null || SiteFor(level) is not null;
}
