/*
 * Tests the two other request layers and the text files beside them. Kest.JsonManager works like
 * the main layer, by Create and Start with a manager in the scene, but drops missing values and
 * has no time limit unless one is given. JsonController needs neither manager nor Start: its
 * constructor sends, and the typed answer comes back through callbacks. UserManager's registration
 * and login are tested together with FileExtensions, because the id from the server is kept in a
 * text file. RequestFixture supplies server, clock, log and data folder.
 */
using Lumbra.Engine;
using Lumbra.Game.framework.files;
using Lumbra.Game.framework.requests;

namespace Lumbra.Tests.Framework.Requests;

public sealed class OlderAndGenericLayerTests : IDisposable
{
    readonly RequestFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The manager is a component, so it lives and dies with the scene it was added to.
    /// </summary>
    static Kest.JsonManager AddOlderManager() => new GameObject("Older").AddComponent<Kest.JsonManager>();

    [Fact]
    public void Older_values_go_out_as_text_and_a_missing_value_is_neither_sent_nor_logged()
    {
        AddOlderManager();
        // The pair whose value is null is left out entirely, where the main layer would send it as
        // empty text. Numbers are turned into text, 1.5 into "1.5".
        var op = Kest.JsonManager.Create(f.Url("/h"), null, null, null, ["type", 1, "name", null, "rate", 1.5])!;
        op.Start();
        f.StepUntil(() => op.IsComplete);

        var got = Assert.Single(f.Server.Requests);
        Assert.Equal(["type", "rate"], got.Names);
        Assert.Equal(["1", "1.5"], got.Fields.Select(x => x.Value));
        Assert.Contains("type : 1", f.Log.Lines);
        Assert.DoesNotContain(f.Log.Lines, l => l.StartsWith("name"));
        Assert.Equal(Kest.JsonOperation.Mode.Success, op.CurrentMode);
    }

    [Fact]
    public void An_older_request_with_an_odd_value_list_goes_out_as_a_plain_get()
    {
        AddOlderManager();
        // Three values cannot form pairs. Instead of throwing, as the main layer does, this one
        // logs a line and sends no fields at all, which makes the request a GET.
        var op = Kest.JsonManager.Create(f.Url("/h"), null, null, null, ["a", "x", "b"])!;
        op.Start();
        f.StepUntil(() => op.IsComplete);
        Assert.Equal("GET", Assert.Single(f.Server.Requests).Method);
        Assert.Contains(Kestrune.Basic.Collection.OddArguments, f.Log.Lines);
    }

    [Fact]
    public void An_older_request_waits_without_limit_and_runs_no_list_when_its_scene_is_left()
    {
        // Only scene A holds a manager, so loading B takes away what drives the request.
        f.Runtime.Scenes.Register("A", _ => new GameObject("Older").AddComponent<Kest.JsonManager>());
        f.Runtime.Scenes.Register("B", _ => { });
        f.Runtime.Scenes.LoadScene("A");
        f.Step();
        f.Server.Hold("/slow");
        var calls = new List<string>();
        var op = Kest.JsonManager.Create(f.Url("/slow"), _ => calls.Add("s"), _ => calls.Add("f"), _ => calls.Add("x"), ["a", "1"])!;
        op.Start();
        // No limit was passed to Create, so even ten minutes must not end the request.
        f.Clock.Advance(TimeSpan.FromMinutes(10));
        f.Step(3);
        Assert.Empty(calls);
        f.Runtime.Scenes.LoadScene("B");
        f.Step(3);
        // Closing the server ends the held connection. The 30 frames after it give a late callback
        // every chance to show up before the lists are checked.
        f.Server.Dispose();
        f.Step(30);
        Assert.Empty(calls);
        Assert.False(op.IsComplete);
    }

    [Fact]
    public void An_older_request_with_a_limit_times_out_and_without_a_factory_none_is_made()
    {
        Assert.Null(Kest.JsonManager.Create(f.Url("/h"), null, null, null, ["a", "1"]));
        Assert.Equal(["JsonManager is not exist.", Kest.JsonManager.NotFoundText], f.Log.Lines);

        AddOlderManager();
        f.Server.Hold("/slow");
        var failed = false;
        // The 5f is the limit in seconds; the clock is then moved by exactly that much, which
        // already counts as timed out.
        var op = Kest.JsonManager.Create(f.Url("/slow"), 5f, null, _ => failed = true, null, null)!;
        op.Start();
        f.Clock.Advance(TimeSpan.FromSeconds(5));
        f.Step();
        Assert.True(failed);
        Assert.Equal(Kest.JsonOperation.Status.TimeOut, op.CurrentStatus);
    }

    /// <summary>
    /// Declares only its own value; the eof and error entries of a reply are the concern of
    /// JsonBase.
    /// </summary>
    sealed class Answer : JsonBase
    {
        public int value = 0;
    }

    /// <summary>
    /// Each row fails at a different stage. An HTTP error comes first, then a body that is not JSON
    /// in shape, then one that does not parse. A parsed reply still fails if eof is absent, as in
    /// "{}", or if error has text.
    /// </summary>
    [Theory]
    [InlineData("{\"eof\":true,\"error\":\"\",\"value\":3}", 200, JsonConnectionStatus.Success)]
    [InlineData("{}", 200, JsonConnectionStatus.Failure)]
    [InlineData("{\"eof\":true,\"error\":\"closed\"}", 200, JsonConnectionStatus.Failure)]
    [InlineData("<html><body>maintenance</body></html>", 200, JsonConnectionStatus.JsonLack)]
    [InlineData("{\"eof\":tru}", 200, JsonConnectionStatus.JsonDeserializationFailure)]
    [InlineData("{\"eof\":true}", 503, JsonConnectionStatus.WebError)]
    public void A_generic_answer_succeeds_only_when_parsed_complete_and_without_error(string body, int code, JsonConnectionStatus expected)
    {
        f.Server.Reply("/svc", body, code);
        Answer? got = null;
        var failed = 0;
        // The constructor already sends the request. The array becomes one field per element, all
        // named "ids", so the server sees 1, 2 and 3 separately.
        var request = new JsonController<Answer>(f.Url("/svc"), a => got = a, () => failed++, "ids", new[] { 1, 2, 3 });
        f.StepUntil(() => request.IsComplete);

        Assert.Equal(expected, request.CurrentStatus);
        // The failure callback must run exactly once for each status other than Success.
        Assert.Equal(expected == JsonConnectionStatus.Success ? 0 : 1, failed);
        if (expected == JsonConnectionStatus.Success) Assert.Equal(3, got!.value);
        Assert.Equal(["1", "2", "3"], Assert.Single(f.Server.Requests).Fields.Select(x => x.Value));
        Assert.StartsWith("JsonController : " + expected + "\nUrl : " + f.Url("/svc") + "\nPost ids : 1\nPost ids : 2\nPost ids : 3\n", request.Log);
        if (expected == JsonConnectionStatus.WebError) Assert.Contains("\nerorr : ", request.Log);
    }

    [Fact]
    public void A_generic_request_with_odd_values_is_a_get_and_one_without_reply_fails_after_thirty_seconds()
    {
        f.Server.Hold("/slow");
        var failed = 0;
        var request = new JsonController<Answer>(f.Url("/slow"), null, () => failed++, "a", "x", "b");
        Assert.Contains(JsonController<Answer>.OddValuesText, f.Log.Lines);
        // 29 seconds must not be enough; the one added below reaches the limit of 30.
        f.Clock.Advance(TimeSpan.FromSeconds(29));
        f.Step(2);
        Assert.Equal(0, failed);
        f.Clock.Advance(TimeSpan.FromSeconds(1));
        f.Step();
        Assert.Equal(1, failed);
        Assert.Equal(JsonConnectionStatus.TimeOut, request.CurrentStatus);
        // The clock was moved by hand, so the time-out can come before the request has really
        // reached the server. This waits up to five real seconds for it to be recorded.
        SpinWait.SpinUntil(() => f.Server.Requests.Count > 0, 5000);
        Assert.Equal("GET", Assert.Single(f.Server.Requests).Method);
    }

    [Fact]
    public void Registration_keeps_the_given_id_in_the_data_folder_and_login_sends_it()
    {
        // The base address is static and outlives the test, so the finally block must put it back.
        // KS.Url is reset after each change so that it works from the current base.
        ServerAddress.Base = f.Server.Base;
        KS.Url.Reset();
        try
        {
            f.Server.Reply("/user/Register", "{\"eof\":true,\"error\":\"\",\"user\":{\"GenerateId\":\"gen-42\"}}");
            UserJson? registered = null;
            var register = UserManager.Register(u => registered = u, null);
            f.StepUntil(() => register.IsComplete);
            Assert.Equal("gen-42", registered!.user.GenerateId);
            Assert.Equal("gen-42", File.ReadAllText(Path.Combine(f.Data, "GenerateId.txt")));

            var login = UserManager.Login(null, null);
            f.StepUntil(() => login.IsComplete);
            // The last request is the login and the first the registration, which sends no
            // generateId because none has been handed out yet.
            var sent = f.Server.Requests[^1];
            Assert.Equal("/user/Login", sent.Path);
            Assert.Equal(["generateId", "appVer", "model"], sent.Names);
            Assert.Equal("gen-42", sent["generateId"]);
            Assert.Equal(["language", "appVer", "model"], f.Server.Requests[0].Names);
        }
        finally
        {
            ServerAddress.Base = "";
            KS.Url.Reset();
        }
    }

    [Fact]
    public void Text_files_share_one_name_with_or_without_the_extension_and_a_shorter_text_replaces_a_longer()
    {
        // A file that does not exist reads as empty text rather than failing.
        Assert.Equal("", FileExtensions.ReadTextFile("GenerateId"));
        Assert.True(FileExtensions.WriteTextFile("GenerateId.txt", "a longer text"));
        Assert.True(FileExtensions.WriteTextFile("GenerateId", "short"));
        // Both names lead to the same file, and nothing of the longer text may remain behind the
        // shorter one.
        Assert.Equal("short", FileExtensions.ReadTextFile("GenerateId.txt"));
        // The first byte is the letter s itself, so no byte order mark precedes the text.
        Assert.Equal([0x73], File.ReadAllBytes(Path.Combine(f.Data, "GenerateId.txt"))[..1]);
        // This name already contains .txt, though not at its end, and must be used as it stands,
        // without a second extension.
        FileExtensions.WriteTextFile("old.txt.bak", "x");
        Assert.True(File.Exists(Path.Combine(f.Data, "old.txt.bak")));
        Assert.Equal(["GenerateId.txt", "old.txt.bak"], Directory.GetFiles(f.Data).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void Creating_a_file_opens_or_empties_it_and_a_folder_in_the_way_is_reported()
    {
        var path = Path.Combine(f.Data, "sub", "a.bin");
        // The folder "sub" does not exist yet, so CreateFile has to make it as well.
        using (var s = FileExtensions.CreateFile(path)!) s.Write([1, 2, 3]);
        // Passing false keeps the three bytes already written; the default, used on the next line,
        // empties the file.
        using (var s = FileExtensions.CreateFile(path, false)!) Assert.Equal(3, s.Length);
        using (var s = FileExtensions.CreateFile(path)!) Assert.Equal(0, s.Length);
        // The path is an existing folder, so no file can be opened there: the result is null and a
        // line in the log, not an exception.
        Assert.Null(FileExtensions.CreateFile(Path.Combine(f.Data, "sub")));
        Assert.Contains(f.Log.Lines, l => l.StartsWith("ファイル作成失敗\nPath : "));
    }
}
