/*
 * Tests the main request layer, in which JsonManager.Create makes a JsonOperation that sends its
 * fields to a web address and reports back through success, failure and finally callbacks.
 * RequestFixture supplies a local server, a clock moved by hand, the captured log and the frame
 * steps. A request moves forward only while frames are stepped, so the tests start one, step until
 * isComplete, and then read the callbacks, the log and what the server received.
 */
using Lumbra.Game.framework.requests;

namespace Lumbra.Tests.Framework.Requests;

public sealed class MainRequestLayerTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new object of this class for each test, so each gets its own
    /// server, clock and log, and Dispose releases them.
    /// </summary>
    readonly RequestFixture f = new();

    public void Dispose() => f.Dispose();

    sealed class Answer
    {
        public int coin = 0;
        public string name = "";
    }

    sealed class Other
    {
        public bool status = false;
    }

    (JsonOperation op, List<string> calls) Send(string path, params string?[] fields)
    {
        var calls = new List<string>();
        var op = JsonManager.Create(f.Url(path), _ => calls.Add("success"), _ => calls.Add("failure"), _ => calls.Add("finally"), fields)!;
        op.Start();
        return (op, calls);
    }

    /// <summary>
    /// The braces must be the very first and last characters, so one leading space or trailing
    /// newline is a failure. Such a reply leaves the status at Pending; just the HTTP error sets
    /// WebError, even though its body is well formed.
    /// </summary>
    [Theory]
    [InlineData("{}", 200, "success", JsonOperation.Status.Pending)]
    [InlineData(" {}", 200, "failure", JsonOperation.Status.Pending)]
    [InlineData("{}\n", 200, "failure", JsonOperation.Status.Pending)]
    [InlineData("<html>busy</html>", 200, "failure", JsonOperation.Status.Pending)]
    [InlineData("{\"eof\":true}", 500, "failure", JsonOperation.Status.WebError)]
    public void A_reply_counts_as_success_only_when_it_is_braced_and_carries_no_error(string body, int code, string list, JsonOperation.Status status)
    {
        f.AddManager();
        f.Server.Reply("/r", body, code);
        var (op, calls) = Send("/r", "device_id", "abc");
        f.StepUntil(() => op.isComplete);

        Assert.Equal([list, "finally"], calls);
        Assert.Equal(status, op.status);
        Assert.Equal(list == "success" ? JsonOperation.Mode.Success : JsonOperation.Mode.Failure, op.mode);
        // Only a badly braced reply writes the line about it. The HTTP error also fails, but must
        // not be blamed on the body.
        var notBraced = list == "failure" && status == JsonOperation.Status.Pending;
        Assert.Equal(notBraced ? 1 : 0, f.Log.Count(JsonOperation.NotBracedText));
    }

    [Fact]
    public void A_request_never_completes_in_the_frame_that_started_it()
    {
        f.AddManager();
        f.Runtime.Step(default);
        var (op, calls) = Send("/r");
        // Time passes here but no frame does, so even a reply that has arrived must not run a
        // callback yet.
        Thread.Sleep(300); // the reply is surely in by now
        Assert.Empty(calls);
        Assert.False(op.isComplete);
        Assert.Equal(JsonOperation.Mode.Connect, op.mode);
        f.StepUntil(() => op.isComplete);
        Assert.Equal(["success", "finally"], calls);
    }

    [Fact]
    public void Fields_go_out_in_order_a_missing_value_as_empty_text_and_the_log_masks_the_device_id()
    {
        f.AddManager();
        // The null name must still be sent, as an empty field in its place between the other two.
        var (op, _) = Send("/user/x", "device_id", "secret-device-id", "user_name", null, "ver", "2");
        f.StepUntil(() => op.isComplete);

        var got = Assert.Single(f.Server.Requests);
        Assert.Equal("POST", got.Method);
        Assert.Equal(["device_id", "user_name", "ver"], got.Names);
        Assert.Equal("secret-device-id", got["device_id"]);
        Assert.Equal("", got["user_name"]);
        Assert.Contains("user_name : ", f.Log.Lines);
        // The log keeps two characters and six stars, while the server gets the whole id.
        Assert.Contains("device_id : se******", f.Log.Lines);
        Assert.DoesNotContain(f.Log.Lines, l => l.Contains("secret-device-id"));
    }

    [Theory]
    [InlineData("newDeviceChangeCode")]
    [InlineData("deviceId")]
    [InlineData("resistered_id")]
    [InlineData("GenerateId")]
    public void A_reply_that_hands_out_an_account_key_never_shows_it_in_the_log(string key)
    {
        f.AddManager();
        f.Server.Reply("/device/loadChangeCode", "{\"" + key + "\":\"K7Q2M9X4ZP\",\"eof\":true}");
        var (op, _) = Send("/device/loadChangeCode", "device_id", "secret-device-id");
        f.StepUntil(() => op.isComplete);
        // Parsing logs the reply once more, so the checks below cover the masking of that line as
        // well as of the one written on completion.
        Assert.NotNull(op.GetJson<Dictionary<string, object>>());
        Assert.Contains(f.Log.Lines, l => l.Contains("\"" + key + "\":\"K7******\""));
        Assert.DoesNotContain(f.Log.Lines, l => l.Contains("K7Q2M9X4ZP"));
    }

    [Fact]
    public void A_request_without_fields_is_a_plain_get_and_logs_only_address_and_reply()
    {
        f.AddManager();
        f.Server.Reply("/infomation/getinfomation", "{\"InfomationList\":[]}");
        var (op, _) = Send("/infomation/getinfomation");
        f.StepUntil(() => op.isComplete);

        Assert.Equal("GET", Assert.Single(f.Server.Requests).Method);
        // The list is compared whole, so any further log line would fail the test.
        Assert.Equal([f.Url("/infomation/getinfomation"), "{\"InfomationList\":[]}"], f.Log.Lines);
    }

    [Fact]
    public void Without_a_reply_the_failure_list_runs_once_thirty_seconds_have_passed_then_the_time_out_line_then_finally()
    {
        f.AddManager();
        // The server holds back its answer to this path, so only the clock can end the request.
        f.Server.Hold("/slow");
        var order = new List<string>();
        // The callbacks note how often the time-out line has been logged at the moment they run.
        // Thus "failure:0" and "finally:1" prove that the line falls between them.
        var op = JsonManager.Create(f.Url("/slow"), _ => order.Add("success"),
            _ => order.Add("failure:" + f.Log.Count(JsonOperation.TimeOutText)), _ => order.Add("finally:" + f.Log.Count(JsonOperation.TimeOutText)), null)!;
        op.Start();
        f.Clock.Advance(TimeSpan.FromSeconds(29.9));
        f.Step(3);
        Assert.Empty(order);
        // 29.9 + 0.1 reaches the limit of 30 seconds. The clock is the fixture's, so the test does
        // not really wait.
        f.Clock.Advance(TimeSpan.FromSeconds(0.1));
        f.Step();

        Assert.Equal(["failure:0", "finally:1"], order);
        Assert.Equal(JsonOperation.Status.TimeOut, op.status);
        Assert.True(op.isComplete);
        // Further frames must not run the callbacks again.
        f.Step(5);
        Assert.Equal(2, order.Count);
    }

    [Fact]
    public void Callbacks_added_before_start_run_in_order_after_the_one_given_to_create_and_each_receives_the_request()
    {
        f.AddManager();
        var order = new List<string>();
        var op = JsonManager.Create(f.Url("/r"), _ => order.Add("given"), null, null, null)!;
        op.AddSuccess(o => order.Add("first " + (o == op)), _ => order.Add("second"));
        // This callback extends the list while it is being run; the newcomer must still run in the
        // same pass, at the end.
        op.AddSuccess(o => o.AddSuccess(_ => order.Add("added while running")));
        op.Start();
        f.StepUntil(() => op.isComplete);
        Assert.Equal(["given", "first True", "second", "added while running"], order);
    }

    [Fact]
    public void The_answer_is_parsed_once_per_type_and_asking_for_another_type_parses_again()
    {
        f.AddManager();
        const string reply = "{\"coin\":\"12\",\"name\":\"Pochi\",\"status\":true,\"extra\":[1]}";
        f.Server.Reply("/r", reply);
        Answer? first = null, again = null;
        Other? other = null;
        var op = JsonManager.Create(f.Url("/r"), o =>
        {
            first = o.GetJson<Answer>();
            again = o.GetJson<Answer>();
            other = o.GetJson<Other>();
            // Asks for the first type again after another one. Only the latest parsed type is
            // remembered, so this parses a third time, while the repeated call above did not.
            first = o.GetJson<Answer>();
        }, null, null, null)!;
        // Before a reply there is nothing to parse, so the answer is null and no reply line is
        // logged.
        Assert.Null(op.GetJson<Answer>());
        op.Start();
        f.StepUntil(() => op.isComplete);

        // The reply holds the number as text, "12", and the int field still receives it.
        Assert.Equal(12, first!.coin);
        Assert.Equal("Pochi", first.name);
        Assert.True(other!.status);
        // The reply is logged once by the finished request and once before each parse: A, B, A.
        Assert.Equal(1 + 3, f.Log.Count(reply));
    }

    [Fact]
    public void An_answer_that_does_not_fit_the_record_gives_none_with_the_format_and_cast_lines()
    {
        f.AddManager();
        f.Server.Reply("/r", "{\"coin\":[1,2]}");
        // Starts as an object, so that null afterwards proves that the callback ran and got
        // nothing.
        Answer? got = new();
        var op = JsonManager.Create(f.Url("/r"), o => got = o.GetJson<Answer>(), null, null, null)!;
        op.Start();
        f.StepUntil(() => op.isComplete);
        Assert.Null(got);
        Assert.Contains("FormatException: Input string was not in the correct format", f.Log.Lines);
        Assert.Contains("JSONキャスト失敗 : Answer", f.Log.Lines);
    }

    [Fact]
    public void Mistakes_in_making_a_request_are_refused_as_the_layer_promises()
    {
        Assert.Null(JsonManager.Create(f.Url("/r"), null, null, null, null));
        Assert.Equal(["JsonManagerは存在しません。", JsonManager.NotFoundText], f.Log.Lines);

        // The short form of Create makes a request even with no manager, but nothing drives it: it
        // is never sent and never completes.
        var orphan = JsonManager.Create(f.Url("/r"), null)!;
        orphan.Start();
        f.Step(3);
        Assert.False(orphan.isComplete);
        Assert.Empty(f.Server.Requests);

        f.AddManager();
        Assert.Null(JsonManager.Create("", null, null, null, null));
        Assert.Contains(JsonOperation.NoUrlText, f.Log.Lines);
        // Field lists must be pairs with distinct, non-null names. Here a value is missing, then a
        // name comes twice, then a name is null; each throws at Create, before anything is sent.
        Assert.Throws<ArgumentException>(() => JsonManager.Create(f.Url("/r"), null, null, null, ["a", "1", "b"]));
        Assert.Throws<ArgumentException>(() => JsonManager.Create(f.Url("/r"), null, null, null, ["a", "1", "a", "2"]));
        Assert.Throws<ArgumentNullException>(() => JsonManager.Create(f.Url("/r"), null, null, null, [null, "1"]));
    }

    [Fact]
    public void Fields_can_be_added_and_removed_before_start()
    {
        f.AddManager();
        var op = JsonManager.Create(f.Url("/r"), null, null, null, ["device_id", "d1", "a", "1"])!;
        op.AddForm("b", "2", "c", "3");
        // Removal goes by name. Names that are not there, and the empty one, are passed over
        // without an error.
        op.RemoveAtForm("a", "missing", "");
        op.Start();
        f.StepUntil(() => op.isComplete);
        Assert.Equal(["device_id", "b", "c"], Assert.Single(f.Server.Requests).Names);
    }

    [Fact]
    public void An_address_that_is_neither_https_nor_on_this_machine_is_refused_with_a_clear_line()
    {
        f.AddManager();
        var calls = new List<string>();
        var refused = JsonManager.Create("http://game.invalid/user/x", _ => calls.Add("success"), _ => calls.Add("failure"), null, null)!;
        refused.Start();
        // The refusal must not run the failure callback inside Start; it arrives in a later frame,
        // as other failures do.
        Assert.DoesNotContain("failure", calls);
        f.StepUntil(() => refused.isComplete);
        Assert.Equal(JsonOperation.Status.WebError, refused.status);
        Assert.Contains(f.Log.Lines, l => l.Contains("must be https, or http on this machine"));
        // Refusal returns null for an address that may be used and otherwise the reason. Plain
        // http passes for this machine, by name or by loopback address, while ftp is refused even
        // there.
        Assert.Null(WebTransport.Refusal("https://lumbra.example/x"));
        Assert.Null(WebTransport.Refusal("http://localhost:5000/x"));
        Assert.Null(WebTransport.Refusal("http://[::1]:5000/x"));
        Assert.NotNull(WebTransport.Refusal("http://10.0.0.2/x"));
        Assert.NotNull(WebTransport.Refusal("ftp://127.0.0.1/x"));
    }
}
