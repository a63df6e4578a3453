namespace Groundwork.Tests.Analytics;

/// <summary>Bounded waiting for work done by background threads.</summary>
internal static class Wait
{
    public static bool Until(Func<bool> condition, int timeoutMs = 5000)
    {
        for (var waited = 0; waited < timeoutMs; waited += 10)
        {
            if (condition())
                return true;
            Thread.Sleep(10);
        }
        return condition();
    }
}
