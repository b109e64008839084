/*
 * Checks that ad callbacks raised on the SDK's own thread are handed to the main thread before the
 * ad manager acts on them. Thread ids are collected at three places, namely in the SDK event
 * itself, in the reward callback and in each log line, and then compared, with the SDK's
 * main-thread option both off and on.
 */
using System.Collections.Concurrent;
using LanternKitchen.Engine;
using LanternKitchen.Platform;

namespace LanternKitchen.Game.Tests.Ads;

public class MainThreadHandOverTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Sdk_callbacks_from_its_own_thread_reach_the_ad_manager_only_on_the_main_thread(bool eventsOnMainThread)
    {
        using var ads = new AdsHost(beforeStart: a => a.Sdk.RaiseAdEventsOnMainThread = eventsOnMainThread);
        int main = Environment.CurrentManagedThreadId;
        var lineThreads = new ConcurrentBag<int>();
        // Kept in a variable so that the finally block removes the same delegate from the static
        // event; otherwise it would go on collecting in later tests.
        Action<string> onLine = _ => lineThreads.Add(Environment.CurrentManagedThreadId);
        Log.LineWritten += onLine;
        try
        {
            ads.StartAds();
            var sdkThreads = new ConcurrentBag<int>();
            // This handler sits directly on the ad, so it records the thread the SDK raises on,
            // before any handing over.
            ads.Manager.rewardBasedVideo!.OnAdFullScreenContentOpened += () => sdkThreads.Add(Environment.CurrentManagedThreadId);
            var rewardThreads = new List<int>();
            ads.Manager.Show_Ad_Reward(() => rewardThreads.Add(Environment.CurrentManagedThreadId));
            ads.RunFor(3.5);
            ads.CloseShowingAd();
            ads.RunFor(1);

            Assert.Equal([eventsOnMainThread ? main : ads.Sdk.CallbackThreadId], sdkThreads);
            Assert.Equal([main], rewardThreads);
            Assert.All(ads.Platform.AnalyticsEvents.Entries, e => Assert.Equal(main, e.ThreadId));
            // Assert.All also passes on an empty list, so the count shows that there were events
            // to check.
            Assert.True(ads.Platform.AnalyticsEvents.Entries.Count >= 5);
            Assert.DoesNotContain(ads.Sdk.CallbackThreadId, lineThreads);
            Assert.Contains(ads.Log, l => l.StartsWith("Rewarded ad loaded with response : "));
        }
        finally
        {
            Log.LineWritten -= onLine;
        }
    }
}
