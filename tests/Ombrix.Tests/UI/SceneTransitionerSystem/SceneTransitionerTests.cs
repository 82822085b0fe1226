/*
 * Checks a scene change behind a covering window: the cover opens, the scene loads for at least a
 * minimum time, the scene is activated and the cover closes. Follow subscribes to the static
 * events and to those of the instance, and writes every stage into one list with its time. The
 * tests then start a load, let time run and compare the order or the distance of the stages.
 * Follow has to come before LoadSceneAsync, or the first stages are missed.
 */
using System.Globalization;
using Engine;
using Ombrix.SceneTransitionerSystem;

namespace Ombrix.Tests.UI.SceneTransitionerSystem;

public class SceneTransitionerTests
{
    /// <summary>Every stage, as "stage scene-or-progress @ real seconds since the call".</summary>
    static List<(string Stage, double At)> Follow(SceneTransitioner transitioner)
    {
        var stages = new List<(string, double)>();
        double start = Clock.RealtimeSinceStartup;
        void Add(string stage) => stages.Add((stage, Clock.RealtimeSinceStartup - start));
        SceneTransitioner.Event.onTransitionStart.Subscribe(name => Add("transition start " + name));
        transitioner.InstanceEvent.onLoadStart.Add(name => Add("load start " + name));
        transitioner.InstanceEvent.onProgressChanged.Add(p => Add("progress " + p.ToString(CultureInfo.InvariantCulture)));
        SceneTransitioner.Event.onLoadDone += name => Add("load done " + name);
        SceneTransitioner.Event.onTransitionEnd += name => Add("transition end " + name);
        return stages;
    }

    /// <summary>
    /// Progress can be reported many times with the same number; Distinct keeps the first of each,
    /// in order of arrival.
    /// </summary>
    static string[] Names(List<(string Stage, double At)> stages) => [.. stages.Select(s => s.Stage).Distinct()];

    /// <summary>
    /// Throws when the stage never came, so a missing stage fails the test as well.
    /// </summary>
    static double When(List<(string Stage, double At)> stages, string stage) => stages.First(s => s.Stage == stage).At;

    [Fact]
    public void A_transition_covers_the_load_reports_its_stages_in_order_and_lasts_its_minimum_time()
    {
        Isolated.Run(() =>
        {
            using var run = UiRun.Start();
            var transitioner = SceneTransitioner.Default!;
            var stages = Follow(transitioner);
            transitioner.LoadSceneAsync("Other");
            run.Seconds(2.5);
            Assert.Equal(["transition start Other", "load start Other", "progress 0", "progress 0.9", "progress 1", "load done Other", "transition end Other"], Names(stages));
            // The minimum time runs from load start to load done; the opening and closing of the
            // cover are not part of it. Without a call to SetMinDuration it is 1 second.
            double loadTime = When(stages, "load done Other") - When(stages, "load start Other");
            Assert.InRange(loadTime, 1, 1.1);
            Assert.Equal("Other", Scenes.Active.Name);
            Assert.True(transitioner.Window.IsClosed);
            Assert.True(SceneTransitioner.HasDefault);
        });
    }

    /// <summary>
    /// LoadSceneAsync puts the minimum back to 1 second, so the 3 set before the call is lost and
    /// only the 3 set after it counts.
    /// </summary>
    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 1)]
    public void A_minimum_time_set_after_the_call_counts_and_one_set_before_is_reset(bool afterCall, double expected)
    {
        Isolated.Run(() =>
        {
            using var run = UiRun.Start();
            var transitioner = SceneTransitioner.Default!;
            var stages = Follow(transitioner);
            if (!afterCall)
                transitioner.SetMinDuration(3);
            transitioner.LoadSceneAsync("Other");
            if (afterCall)
                transitioner.SetMinDuration(3);
            run.Seconds(4);
            Assert.InRange(When(stages, "load done Other") - When(stages, "load start Other"), expected, expected + 0.1);
        });
    }

    [Fact]
    public void A_held_load_waits_after_its_load_done_stage_until_activation_is_allowed()
    {
        Isolated.Run(() =>
        {
            using var run = UiRun.Start();
            var transitioner = SceneTransitioner.Default!;
            var listed = SceneObject.CreateUi("Tap to play");
            // The object has to outlive the scene change, since the transitioner's list still
            // refers to it when the new scene is in.
            SceneObject.KeepAcrossLoads(listed);
            listed.SetActive(false);
            transitioner.listDeactiveWhenWaitSceneActivation.Add(listed);
            var stages = Follow(transitioner);
            transitioner.LoadSceneAsync("Other", false);
            // After half a second the load is still running, and the transitioner has switched the
            // listed object on, although it began inactive. It goes off again once the load waits
            // for activation.
            run.Seconds(0.5);
            Assert.True(listed.ActiveSelf);
            run.Seconds(2);
            Assert.Contains("load done Other", Names(stages));
            Assert.DoesNotContain("transition end Other", Names(stages));
            Assert.False(listed.ActiveSelf);
            // Load done is told while the old scene is still the active one; the scene changes
            // only after SetAllowSceneActivation.
            Assert.Equal("Test", Scenes.Active.Name);
            Assert.True(transitioner.Window.IsOpened);

            transitioner.SetAllowSceneActivation();
            run.Seconds(1);
            Assert.Equal("Other", Scenes.Active.Name);
            Assert.Equal("transition end Other", Names(stages)[^1]);
        });
    }

    [Fact]
    public void A_scene_that_does_not_exist_is_logged_and_the_cover_lifts_again()
    {
        Isolated.Run(() =>
        {
            using var run = UiRun.Start();
            var transitioner = SceneTransitioner.Default!;
            var stages = Follow(transitioner);
            transitioner.LoadSceneAsync("Nowhere");
            run.Seconds(1.5);
            Assert.Contains("Scene 'Nowhere' does not exist", run.Logged(LogLevel.Error));
            // No load done stage comes for a scene that does not exist, but the transition end
            // does, so a listener that waits for the end is not left hanging.
            Assert.Equal(["transition start Nowhere", "load start Nowhere", "transition end Nowhere"], Names(stages));
            Assert.True(transitioner.Window.IsClosed);
            Assert.Equal("Test", Scenes.Active.Name);
        });
    }

    /// <summary>
    /// "Nowhere" is asked for while "Other" loads; then, with the cover still up, maybe a later transition to
    /// "Test". The cover lifts once, after the last load is done, and the end is told for the scene that loaded.
    /// </summary>
    [Theory]
    [InlineData("", "load done Other; cover closes; transition end Other")]
    [InlineData("Test", "load done Other; load done Test; cover closes; transition end Test")]
    public void An_unknown_scene_asked_for_during_a_load_leaves_the_cover_to_the_loads_that_run(string later, string ends)
    {
        Isolated.Run(() =>
        {
            using var run = UiRun.Start();
            var transitioner = SceneTransitioner.Default!;
            var stages = Follow(transitioner);
            // Closing the cover is written into the same list to place it among the stages. Its
            // time is a plain 0 because only the order is compared.
            transitioner.Window.WindowEvents.OnClose.Add(_ => stages.Add(("cover closes", 0)));
            transitioner.LoadSceneAsync("Other");
            run.Seconds(0.6);
            transitioner.LoadSceneAsync("Nowhere");
            run.Seconds(0.2);
            Assert.True(transitioner.Window.IsOpened);

            // This comes about 0.8 seconds after the first call, before the minimum time of the
            // first load is over, so the cover is still up and must stay up for both loads.
            if (later.Length > 0)
                transitioner.LoadSceneAsync(later);
            run.Seconds(3);
            // Progress and start stages are dropped, which leaves the load ends, the cover and the
            // transition end. An end told for Nowhere would show up here.
            var told = stages.Select(s => s.Stage).Where(s => !s.StartsWith("progress", StringComparison.Ordinal) && !s.Contains("start", StringComparison.Ordinal));
            Assert.Equal(ends, string.Join("; ", told));
            Assert.True(transitioner.Window.IsClosed);
        });
    }

    [Fact]
    public void A_second_call_while_the_cover_opens_replaces_the_scene_and_only_one_load_starts()
    {
        Isolated.Run(() =>
        {
            using var run = UiRun.Start();
            var transitioner = SceneTransitioner.Default!;
            var stages = Follow(transitioner);
            transitioner.LoadSceneAsync("Nowhere");
            // No time passes between the two calls, so the cover is still opening and no load has
            // begun for the first name.
            transitioner.LoadSceneAsync("Other");
            run.Seconds(2.5);
            // The raw list is counted, because Names would merge two starts of the same scene into
            // one.
            Assert.Single(stages, s => s.Stage.StartsWith("load start", StringComparison.Ordinal));
            Assert.Contains("load start Other", Names(stages));
            Assert.Equal("Other", Scenes.Active.Name);
        });
    }
}
