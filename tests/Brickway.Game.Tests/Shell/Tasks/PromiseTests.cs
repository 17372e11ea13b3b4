/*
 * Checks Promise: how an outcome travels down a chain of Then links, what happens on settling
 * twice, and how All and Any combine chains. Then takes either callbacks, which receive the
 * values, or an executor, which must settle its own link. Links run synchronously when their
 * parent settles, while the combined promises are read after a host step. All and Any judge a
 * chain by each of its links, not by its head alone.
 */
using Brickway.Game.Shell.Tasks;

namespace Brickway.Game.Tests.Shell.Tasks;

public class PromiseTests
{
    [Fact]
    public void An_outcome_flows_down_the_chain_to_the_matching_callbacks_and_executors()
    {
        using var f = new ShellFixture();
        var trace = new List<string>();
        var root = new Promise();
        var executor = root
            .Then(ps => trace.Add("resolved " + ps[0]), ps => trace.Add("rejected " + ps[0]))
            .Then((resolve, reject) => { trace.Add("executor"); resolve("next"); });
        executor.Then(ps => trace.Add("after executor " + ps[0]));
        Assert.Empty(trace);   // nothing runs before the root is settled

        root.reject("boom");
        Assert.Equal(["rejected boom", "executor", "after executor next"], trace);
        Assert.Equal(Promise.Status.Rejected, root.status);
        Assert.False(root.isResolvedRecursive);
    }

    [Fact]
    public void A_link_added_to_a_settled_promise_runs_at_once_and_callbacks_run_once()
    {
        using var f = new ShellFixture();
        var calls = new List<object>();
        var p = new Promise((resolve, _) => resolve(7));
        Assert.Equal(Promise.Status.Resolved, p.status);
        var child = p.Then(ps => calls.Add(ps[0]));
        Assert.Equal([7], calls);
        Assert.True(p.isResolvedRecursive);

        p.resolve(8);   // settling again restarts the chain; the forgotten callback stays silent
        Assert.Equal([7], calls);
        // The new value still reaches the child even though its callback is not called again.
        Assert.Equal(8, child.Values[0]);
    }

    [Fact]
    public void All_and_Any_resolve_when_enough_chains_are_resolved_and_a_rejected_chain_never_counts()
    {
        using var f = new ShellFixture();
        var a = new Promise();
        var b = new Promise();
        var rejected = new Promise();
        var all = Promise.All(a, b);
        var anyOfThree = Promise.Any(3, a, b)!;   // clamped to two
        var anyOne = Promise.Any(rejected, b)!;
        var empty = Promise.All();

        Assert.Equal(Promise.Status.Resolved, empty.status);
        Assert.Empty(empty.Values);
        Assert.Null(Promise.Any());
        // Without promises Any gives null, unlike All, which gives a promise already resolved with
        // no values.
        Assert.Null(Promise.Any(2, null));

        a.resolve();
        rejected.reject();
        f.Host.Step(3);
        // With only a resolved, all and anyOfThree have one of the two they need, and the rejected
        // chain adds nothing to anyOne, so 0 of 1 is reached there.
        Assert.Equal((Promise.Status.None, Promise.Status.None, Promise.Status.None), (all.status, anyOfThree.status, anyOne.status));

        b.resolve();
        f.Host.Step();
        Assert.Equal((Promise.Status.Resolved, Promise.Status.Resolved, Promise.Status.Resolved), (all.status, anyOfThree.status, anyOne.status));
    }

    [Fact]
    public void A_chain_counts_as_resolved_only_when_every_link_is()
    {
        using var f = new ShellFixture();
        var head = new Promise();
        // Two parameters select the executor overload. Once head resolves, this link has been run
        // but not settled, so it stays Pending and holds back All(head), although head itself is
        // resolved.
        var tail = head.Then((_, _) => { });   // an executor that never settles
        var all = Promise.All(head);
        head.resolve();
        f.Host.Step(5);
        Assert.Equal(Promise.Status.Pending, tail.status);
        Assert.Equal(Promise.Status.None, all.status);
    }
}
