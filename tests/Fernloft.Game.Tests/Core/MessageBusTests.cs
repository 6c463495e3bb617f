/*
 * Covers the message bus: who counts as the same listener, who hears a send, and when changes to
 * the listener list take effect. Sends run synchronously, so the tests read their lists straight
 * after SendMessage without running a frame. The bus needs a manager, which Boot.MainCore provides
 * and a bare HeadlessHost does not. The last test looks at Message alone, whose parameters are
 * given as alternating names and values.
 */
namespace Fernloft.Game.Tests.Core;

public class MessageBusTests
{
    private sealed class Listener
    {
        public List<string> Heard { get; } = new();

        public void A(Message m) => Heard.Add("A:" + m.EventId);

        public void B(Message m) => Heard.Add("B:" + m.EventId);
    }

    [Fact]
    public void Identity_is_event_tag_and_target_so_a_second_handler_of_one_object_is_ignored()
    {
        using var host = Boot.MainCore();
        var listener = new Listener();
        var free = new List<string>();
        CoreMessageManager.AddListener("E", listener.A);
        // B has the same event, tag and target as A, so it is dropped and only A is heard.
        CoreMessageManager.AddListener("E", listener.B);
        // Lambdas are not merged in that way: both capture the same list, yet both stay
        // registered, giving 2 entries after the first send and 4 after the second.
        CoreMessageManager.AddListener("E", m => free.Add("free"));
        CoreMessageManager.AddListener("E", m => free.Add("free"));
        CoreMessageManager.SendMessage("E");
        Assert.Equal(new[] { "A:E" }, listener.Heard);
        Assert.Equal(2, free.Count);

        // Removal uses the same identity, so naming B takes out the registration made with A.
        CoreMessageManager.RemoveListener("E", listener.B);
        CoreMessageManager.SendMessage("E");
        Assert.Single(listener.Heard);
        Assert.Equal(4, free.Count);
    }

    [Fact]
    public void Tagged_listeners_hear_only_their_tag_and_untagged_listeners_hear_every_send()
    {
        using var host = Boot.MainCore();
        var plain = new Listener();
        var tagged = new Listener();
        CoreMessageManager.AddListener("E", plain.A);
        CoreMessageManager.AddListener("E", tagged.A, "T");
        CoreMessageManager.SendMessage("E");
        CoreMessageManager.SendTaggedMessageOld("E", "T");
        CoreMessageManager.SendTaggedMessageOld("E", "U");
        // The untagged listener hears the plain send and both tagged ones, 3 in all; the tagged
        // one hears only the send with T.
        Assert.Equal(3, plain.Heard.Count);
        Assert.Single(tagged.Heard);
    }

    [Fact]
    public void Changes_during_a_dispatch_wait_for_the_outermost_send_to_finish()
    {
        using var host = Boot.MainCore();
        var log = new List<string>();
        var late = new Listener();
        var removed = new Listener();
        var first = new Listener();
        CoreMessageManager.AddListener("E", m =>
        {
            log.Add("first:" + m.EventId);
            if (m.EventId == "E")
            {
                CoreMessageManager.AddListener("E", late.A);
                CoreMessageManager.RemoveListener("E", removed.A);
                // A nested send is delivered at once, but its end does not apply the waiting
                // changes: removed still hears E afterwards, and late hears nothing until the next
                // send of E.
                CoreMessageManager.SendMessage("F");
            }
        }, inOwner: first);
        CoreMessageManager.AddListener("F", m => log.Add("F"));
        CoreMessageManager.AddListener("E", removed.A);

        CoreMessageManager.SendMessage("E");
        Assert.Equal(new[] { "first:E", "F" }, log);
        Assert.Empty(late.Heard);
        Assert.Equal(new[] { "A:E" }, removed.Heard);

        CoreMessageManager.SendMessage("E");
        // The first listener adds late again during this second send, and the list still holds a
        // single entry.
        Assert.Equal(new[] { "A:E" }, late.Heard);
        Assert.Single(removed.Heard);
    }

    [Fact]
    public void A_one_shot_listener_hears_nested_sends_of_its_dispatch_then_goes()
    {
        using var host = Boot.MainCore();
        var heard = 0;
        var nested = false;
        CoreMessageManager.OnMessage<Message>("E", m =>
        {
            heard++;
            // The flag stops the handler from sending to itself without end. The first send counts
            // 1, the nested one 2, and the second outer send finds the listener gone.
            if (!nested)
            {
                nested = true;
                CoreMessageManager.SendMessage("E");
            }
        });
        var either = new List<string>();
        // Whichever event comes first uses up both handlers: Y is sent first, so the later X and Y
        // add nothing.
        CoreMessageManager.OnEitherMessage<Message, Message>("X", m => either.Add("x"), "Y", m => either.Add("y"));
        CoreMessageManager.SendMessage("E");
        CoreMessageManager.SendMessage("E");
        CoreMessageManager.SendMessage("Y");
        CoreMessageManager.SendMessage("X");
        CoreMessageManager.SendMessage("Y");
        Assert.Equal(2, heard);
        Assert.Equal(new[] { "y" }, either);
    }

    [Fact]
    public void Failing_and_wrongly_typed_listeners_are_skipped_kept_as_swallowed_and_the_rest_still_hear()
    {
        using var host = Boot.MainCore();
        var heard = new List<string>();
        CoreMessageManager.AddListener("E", m => throw new InvalidOperationException("boom"));
        // A plain Message is sent for E, so the cast to ResetGameMessage fails and this handler
        // never runs.
        CoreMessageManager.AddListener<ResetGameMessage>("E", m => heard.Add("typed"));
        CoreMessageManager.AddListener("E", m => heard.Add("last"));
        // Empties what was kept before, so that the count of 2 below covers only the sends of this
        // test.
        Fernloft.Engine.Log.TakeSwallowed();
        CoreMessageManager.SendMessage("E");
        // None of the three listeners is registered for this event, so neither heard nor the
        // swallowed count grows.
        CoreMessageManager.SendMessage(VelkEventID.OnResetGame, new ResetGameMessage(true));
        Assert.Equal(new[] { "last" }, heard);
        // What the bus swallows is still kept, so a play-through can fail on it.
        var swallowed = Fernloft.Engine.Log.TakeSwallowed();
        Assert.Equal(2, swallowed.Length);
        Assert.Contains(swallowed, e => e is InvalidOperationException { Message: "boom" });
        Assert.Contains(swallowed, e => e is InvalidCastException);
        Assert.Equal("ResetGame", VelkEventID.OnResetGame);
    }

    [Fact]
    public void With_no_bus_manager_every_call_does_nothing()
    {
        using var host = new HeadlessHost();
        var heard = 0;
        CoreMessageManager.AddListener("E", m => heard++);
        CoreMessageManager.SendMessage("E");
        Assert.Equal(0, heard);
    }

    [Fact]
    public void Old_style_parameters_convert_or_default_and_malformed_pairs_reach_the_sender()
    {
        var m = new Message("E", "a", 1, "b", "x", "state", 2);
        Assert.Equal(1, m.GetParam<int>("a"));
        Assert.Equal("x", m.GetParam<string>("b"));
        Assert.Equal(0, m.GetParam<int>("c"));
        Assert.Equal("1", m.GetParam<string>("a"));
        // Enum values are read from their number: 2 is Tuesday in DayOfWeek.
        Assert.Equal(DayOfWeek.Tuesday, m.GetParam<DayOfWeek>("state"));
        // An int cannot become a Listener, and the answer is null; text that is no number, asked
        // for as an int, throws instead.
        Assert.Null(m.GetParam<Listener>("a"));
        Assert.Throws<FormatException>(() => m.GetParam<int>("b"));
        // The constructor rejects a name without a value, a repeated name and a name that is not a
        // string.
        Assert.Throws<ArgumentException>(() => new Message("E", "a"));
        Assert.Throws<ArgumentException>(() => new Message("E", "a", 1, "a", 2));
        Assert.Throws<ArgumentException>(() => new Message("E", 3, 1));
    }
}
