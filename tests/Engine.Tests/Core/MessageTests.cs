/*
 * Checks SendMessage, which finds methods on an object's behaviours by name and calls them.
 * Controller offers private receivers with different parameters, one that throws and one that is a
 * routine, and notes each delivery in Got. Listener shares two of the names, to show that a
 * message goes to more than one behaviour. Lines in the host's log reveal missing and failing
 * receivers.
 */
using System.Collections;

namespace LanternKitchen.Engine.Tests;

public class MessageTests
{
    public class Controller : Behaviour
    {
        public List<string> Got = new();
        void NextPhase(string token) => Got.Add($"text {token}");
        void ScrollMenuButtonClicked(int index) => Got.Add($"int {index}");
        void Plain() => Got.Add("plain");
        void Anything(object value) => Got.Add($"object {value}");
        void Fails() => throw new InvalidOperationException("receiver broke");
        IEnumerator CNextPhase()
        {
            Got.Add("routine start");
            yield return null;
            Got.Add("routine next frame");
        }
    }

    public class Listener : Behaviour
    {
        public int Plains;
        public void Plain() => Plains++;
        /// <summary>
        /// Adds 10 so that one total tells the two messages apart: Plain once and Fails once make
        /// 11.
        /// </summary>
        public void Fails() => Plains += 10;
    }

    /// <summary>
    /// Columns are message, argument and expected entry. A method without parameters accepts a
    /// message with an argument and ignores it, and an object parameter takes both an int and a
    /// string.
    /// </summary>
    public static TheoryData<string, object?, string> Deliveries => new()
    {
        { "NextPhase", "Plug", "text Plug" },
        { "ScrollMenuButtonClicked", 3, "int 3" },
        { "Plain", null, "plain" },
        { "Plain", "ignored argument", "plain" },
        { "Anything", 7, "object 7" },
        { "Anything", "x", "object x" },
    };

    [Theory]
    [MemberData(nameof(Deliveries))]
    public void DeliversToMatchingPrivateMethodsSynchronously(string message, object? argument, string expected)
    {
        using var host = new GameHost();
        var c = new SceneObject("Main Camera").AddComponent<Controller>();
        c.Object.SendMessage(message, argument);
        Assert.Equal([expected], c.Got);
        Assert.Empty(host.LogLines);
    }

    [Theory]
    [InlineData(MissingReceiver.Log, 1)]
    [InlineData(MissingReceiver.Ignore, 0)]
    public void MissingReceiverModes(MissingReceiver mode, int lines)
    {
        using var host = new GameHost();
        var camera = new SceneObject("Main Camera");
        camera.AddComponent<Controller>();
        camera.SendMessage("NoSuchPhase", null, mode);
        // A method of the right name whose parameter cannot take the argument counts as missing,
        // so each mode is tested with two missing receivers: 2 lines for Log, 0 for Ignore.
        camera.SendMessage("ScrollMenuButtonClicked", "not an int", mode);
        Assert.Equal(lines * 2, host.LogLines.Count);
        if (lines > 0) Assert.Equal("SendMessage \"NoSuchPhase\" has no receiver on \"Main Camera\"", host.LogLines[0]);
    }

    [Fact]
    public void EveryBehaviourReceivesAndAFailingReceiverDoesNotStopTheOthers()
    {
        using var host = new GameHost();
        var o = new SceneObject("o");
        var c = o.AddComponent<Controller>();
        var l = o.AddComponent<Listener>();
        // Disabling a behaviour does not cut it off from messages; deactivating its object does,
        // as the next test shows.
        l.Enabled = false;
        o.SendMessage("Plain");
        o.SendMessage("Fails");
        Assert.Equal(["plain"], c.Got);
        Assert.Equal(11, l.Plains);
        // Controller throws on "Fails" and is logged with its stack, and Listener still gets the
        // message.
        var line = Assert.Single(host.LogLines);
        Assert.Contains("receiver broke", line);
        Assert.Contains(" at ", line);
    }

    [Fact]
    public void InactiveObjectReceivesNothing()
    {
        using var host = new GameHost();
        var c = new SceneObject("o").AddComponent<Controller>();
        c.Object.SetActive(false);
        c.Object.SendMessage("Plain", null, MissingReceiver.Ignore);
        Assert.Empty(c.Got);
    }

    [Fact]
    public void RoutineReceiverStartsAsARoutineStoppableByName()
    {
        using var host = new GameHost();
        var c = new SceneObject("o").AddComponent<Controller>();
        // A receiver that returns IEnumerator is started as a routine, and its code up to the
        // first yield runs before SendMessage returns.
        c.SendMessage("CNextPhase");
        Assert.Equal(["routine start"], c.Got);
        host.Step();
        Assert.Equal(["routine start", "routine next frame"], c.Got);
        c.SendMessage("CNextPhase");
        c.StopRoutine("CNextPhase");
        host.Step();
        // The second run adds "routine start" and is stopped before its next frame, so there are 3
        // entries, not 4.
        Assert.Equal(3, c.Got.Count);
    }
}
