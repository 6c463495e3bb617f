/*
 * Checks the account network without its form: how answers are turned into a session, a message or
 * a picture, what a log-in does with no back end, and how a session is kept on disk. The first two
 * tests pass finished requests straight to the static readers, while the others run the network on
 * a headless host and look at the requests it sent.
 */
using System.Text;
using Fernloft.Desktop.Services.Social;
using Fernloft.Engine.Platform;
using Fernloft.Game.Services.Social;

namespace Fernloft.Desktop.Tests.Services;

public class AccountSocialNetworkTests
{
    /// <summary>
    /// Gives a request that is already finished without sending it; a negative code makes it a
    /// failed one.
    /// </summary>
    private static WebRequest Answered(long code, string body)
    {
        var request = WebRequest.Get("http://127.0.0.1:1/accounts/login");
        if (code < 0)
        {
            request.Fail("Request timeout");
        }
        else
        {
            request.Succeed(code, Encoding.UTF8.GetBytes(body));
        }
        return request;
    }

    /// <summary>
    /// A null message means a session is expected and the refusal must be empty. A 401 passes on
    /// the back end's own words, whereas a 500 with plain text has none to pass on and gets the
    /// unreadable message.
    /// </summary>
    [Theory]
    [InlineData(200, "{\"token\":\"t0k\",\"userId\":\"u1\",\"firstName\":\"Ann\"}", null)]
    [InlineData(401, "{\"error\":\"Wrong name or password.\"}", "Wrong name or password.")]
    [InlineData(-1, "", AccountSocialNetwork.NoAnswerMessage)]
    [InlineData(200, "{\"token\":5}", AccountSocialNetwork.UnreadableMessage)]
    [InlineData(200, "<html>", AccountSocialNetwork.UnreadableMessage)]
    [InlineData(500, "oops", AccountSocialNetwork.UnreadableMessage)]
    public void A_log_in_answer_gives_a_session_or_a_message_for_the_player(long code, string body, string? message)
    {
        var (token, refusal) = AccountSocialNetwork.ReadSession(Answered(code, body));
        Assert.Equal(message is null, token is not null);
        Assert.Equal(message ?? "", refusal);
    }

    [Fact]
    public void A_picture_of_the_wrong_size_is_refused_and_a_right_one_is_turned_upright()
    {
        var rgba = new byte[16 * 16 * 4];
        // Marks the first byte of the top row, so the flip can be followed.
        rgba[0] = 200;
        // An empty body is not the 1024 bytes that 16 by 16 pixels of four bytes need.
        var picture = AccountSocialNetwork.ReadPicture(Answered(200, ""), 16, 16);
        Assert.Null(picture.Texture);
        var request = WebRequest.Get("http://127.0.0.1:1/p");
        request.Succeed(200, rgba);
        var texture = AccountSocialNetwork.ReadPicture(request, 16, 16).Texture!;
        // Index 960 is where the last of the 16 rows begins: the rows swap places but the pixels
        // within a row keep their order.
        Assert.Equal(200, texture.Pixels[15 * 16 * 4]);
    }

    [Fact]
    public void Without_a_back_end_a_log_in_fails_with_a_message_and_sends_nothing()
    {
        using var host = new HeadlessHost();
        var network = new AccountSocialNetwork(null, host.DataFolder);
        var started = false;
        network.Init(() => started = true, _ => { });
        SocialLoginResult? result = null;
        network.LogIn(new[] { "public_profile" }, r => result = r);
        // The failure is not reported inside the call but on a later frame.
        Assert.Null(result);
        host.Run(3);
        Assert.True(started);
        Assert.Equal(AccountSocialNetwork.NoBackendMessage, result!.Error);
        Assert.False(result.Cancelled);
        Assert.Empty(host.Web.Sent);
    }

    [Fact]
    public void A_kept_session_is_private_to_the_user_and_belongs_to_its_back_end()
    {
        using var host = new HeadlessHost();
        var file = new SessionFile(host.DataFolder);
        file.Save("http://127.0.0.1:5080/", "secret-token", "u1");
        // Unix file modes do not exist on Windows, where reading one throws.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file.PathName));
        }
        Assert.Equal(("secret-token", "u1"), file.Load("http://127.0.0.1:5080/"));
        // Another port counts as another back end, so the token is not handed out for it.
        Assert.Null(file.Load("http://127.0.0.1:6000/"));
        var network = new AccountSocialNetwork("http://127.0.0.1:5080/", host.DataFolder);
        // Finds the session saved above in the same data folder, so the network is logged in
        // without a LogIn call.
        network.Init(() => { }, _ => { });
        Assert.True(network.IsLoggedIn);
        network.LogOut();
        Assert.False(File.Exists(file.PathName));
        Assert.Equal("Bearer secret-token", host.Web.Sent[0].Headers["Authorization"]);
        // A damaged file counts as no session instead of throwing.
        File.WriteAllText(file.PathName, "{broken");
        Assert.Null(file.Load("http://127.0.0.1:5080/"));
    }
}
