/*
 * Copies a scene object whose component holds a reactive variable and checks that the two
 * variables are independent.
 */
using Engine;
using Ombrix.RxSystem.Examples;

namespace Ombrix.Tests.RxSystem.Runtime.Variables;

public class VariableRxTests
{
    [Fact]
    public void A_copied_holder_gets_a_variable_of_its_own_with_the_value_and_none_of_the_subscribers() => Isolated.Run(() =>
    {
        using var run = RxRun.Start();
        var original = new SceneObject("Holder").AddComponent<TestOmbrixRx>();
        original.hp.Value = 5;
        run.Frames(1);
        var copy = SceneObject.Copy(original);
        run.Frames(1);

        copy.hp.Value = 9;
        Assert.Equal(5, original.hp.Value);
        // A single message proves that only the copy's own subscriber heard the 9; a subscriber
        // carried over would have logged it too.
        Assert.Equal(["On Hp Changed: 9"], run.Messages(LogLevel.Info).Where(m => m.StartsWith("On Hp", StringComparison.Ordinal)));
        original.hp.Value = 6;
        Assert.Equal(9, copy.hp.Value);
    });
}
