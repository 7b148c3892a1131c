/*
 * Checks that SystemBrowser hands http and https addresses to an opener program and turns other
 * input down. The constructor writes a shell script into a fresh temporary folder to act as the
 * opener, and that script records its arguments in a file. The tests call Open and then look at
 * its result, the record or the log. Dispose deletes the folder with everything in it.
 */
using Olvira.Engine;
using Olvira.Engine.Platform;

namespace Olvira.Engine.Tests.Platform;

public sealed class SystemBrowserTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("olvira-browser-").FullName;
    private readonly string record;
    private readonly string opener;

    public SystemBrowserTests()
    {
        record = Path.Combine(folder, "opened.txt");
        opener = Path.Combine(folder, "opener.sh");
        // Writes how many arguments it got, then each one on its own line.
        File.WriteAllText(opener, $"#!/bin/sh\n{{ echo \"$#\"; for a in \"$@\"; do echo \"$a\"; done; }} > '{record}.tmp' && mv '{record}.tmp' '{record}'\n");
        // The script is started as a program, so it needs the execute bit. SetUnixFileMode throws
        // on Windows, hence the check.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    [SkippableTheory]
    [InlineData("https://example.com/page?a=1&b=2")]
    [InlineData("http://example.com/$(touch pwned);rm -rf x `id` 'q' \"d\"")]
    public void Hands_the_address_to_the_opener_as_one_argument(string address)
    {
        Skip.If(OperatingSystem.IsWindows(), "The stand-in opener is a shell script.");
        var browser = new SystemBrowser(new Log { ConsoleEnabled = false }, opener);

        Assert.True(browser.Open(address));

        var lines = WaitForRecord();
        Assert.Equal("1", lines[0]);
        // The opener receives the escaped form, with a space as %20 for example, so comparing with
        // the raw input would fail.
        Assert.Equal(new Uri(address).AbsoluteUri, lines[1]);
        Assert.False(File.Exists(Path.Combine(folder, "pwned")));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/")]
    [InlineData("--help")]
    [InlineData("example.com")]
    [InlineData("")]
    public void Refuses_anything_but_web_addresses_without_starting_the_opener(string address)
    {
        var log = new Log { ConsoleEnabled = false };
        var browser = new SystemBrowser(log, opener);

        Assert.False(browser.Open(address));
        Assert.False(File.Exists(record));
        Assert.Contains(log.Recent, line => line.Contains("only http and https"));
    }

    [Fact]
    public void A_missing_opener_is_reported_not_thrown()
    {
        var log = new Log { ConsoleEnabled = false };
        var browser = new SystemBrowser(log, Path.Combine(folder, "no-such-opener"));

        Assert.False(browser.Open("https://example.com/"));
        Assert.Contains(log.Recent, line => line.Contains("could not be started"));
    }

    /// <summary>
    /// Waits up to 200 x 50 ms = 10 s. The file's existence is signal enough because the script
    /// fills a .tmp file and renames it once complete. If it never appears, ReadAllLines throws and
    /// the test fails.
    /// </summary>
    private string[] WaitForRecord()
    {
        // The opener runs on its own; give a slow machine ample time to write its record.
        for (int i = 0; i < 200 && !File.Exists(record); i++) Thread.Sleep(50);
        return File.ReadAllLines(record);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
