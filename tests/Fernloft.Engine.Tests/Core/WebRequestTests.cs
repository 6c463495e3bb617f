/*
 * Checks the ways a web request can end: with an answer, with a failure, or by being aborted. Each
 * test creates its own HeadlessHost before it makes a request and disposes it at the end. A
 * request goes from Get through Send to IsDone, which a test either polls or leaves to a routine
 * that yields the sent request.
 */
using Fernloft.Engine.Routines;

namespace Fernloft.Engine.Tests.Core;

public class WebRequestTests
{
    [Fact]
    public void Shipped_files_are_read_through_requests_and_a_missing_one_fails_with_an_answer()
    {
        using var host = new HeadlessHost();
        var file = Path.Combine(host.DataFolder, "list.txt");
        File.WriteAllText(file, "hello");
        var found = WebRequest.Get(new Uri(file).AbsoluteUri).Send();
        var missing = WebRequest.Get(new Uri(file + ".nope").AbsoluteUri).Send();
        // No frame is run here, so both requests must finish without the host being stepped; the
        // wait gives up after 5000 ms.
        Assert.True(SpinWait.SpinUntil(() => found.IsDone && missing.IsDone, 5000));
        Assert.Equal(("hello", 200L, (string?)null), (found.Text, found.ResponseCode, found.Error));
        Assert.Equal(404, missing.ResponseCode);
        Assert.NotNull(missing.Error);
    }

    [Fact]
    public void With_no_network_a_request_ends_with_code_minus_one_and_a_waiting_routine_resumes()
    {
        using var host = new HeadlessHost();
        var request = WebRequest.Get("http://content.invalid/charts/a.db");
        Assert.Equal(0, request.ResponseCode);
        var r = new Entity("w").AddComponent<Waiter>();
        r.StartRoutine(r.Fetch(request));
        host.Run(2);
        Assert.True(r.Resumed);
        Assert.Equal(-1, request.ResponseCode);
        Assert.False(string.IsNullOrEmpty(request.Error));
        // Aborting a request that has already ended must leave its code at -1.
        request.Abort();
        Assert.Equal(-1, request.ResponseCode);
    }

    private sealed class Waiter : Behaviour
    {
        public bool Resumed;

        public System.Collections.IEnumerator Fetch(WebRequest request)
        {
            yield return request.Send();
            Resumed = true;
        }
    }

    [Fact]
    public void Aborting_ends_a_pending_request_as_done_with_an_error()
    {
        using var host = new HeadlessHost();
        // A handler that does nothing leaves the request pending, so the abort meets it
        // unfinished.
        host.Web.Handler = _ => { };
        var request = WebRequest.Get("http://slow.invalid/x").Send();
        Assert.True(((IWaitable)request).KeepWaiting);
        request.Abort();
        // An answer that comes after the abort is ignored: the error stays and the byte never
        // reaches Data.
        request.Succeed(200, new byte[] { 1 });
        Assert.True(request.IsDone);
        Assert.Equal("Request aborted", request.Error);
        Assert.Empty(request.Data);
    }
}
