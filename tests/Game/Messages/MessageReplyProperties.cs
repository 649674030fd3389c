/*
 * Feeds generated and damaged input to the two parsers that take data from outside the game, the
 * JSON reply and the settings file. Replies go through Map and then ForScreen; settings are
 * written to a temporary file and read back with Load. Some properties compare exact values, while
 * others pass as long as nothing throws.
 */
using System.Text;
using System.Text.Json;
using CsCheck;
using Foxglade.Engine.Core;
using Foxglade.Game.Messages;
using Foxglade.Tests.Storage;
using Foxglade.Tests.Support;

namespace Foxglade.Tests.Messages;

/// <summary>The readers of the message service's outside data: its JSON reply and the deployment's MessageService.ini.</summary>
public sealed class MessageReplyProperties
{
    /// <summary>
    /// Well-formed replies, used as seeds for mutation so that damaged input still resembles JSON.
    /// </summary>
    private static readonly Gen<string> Reply = Gen.Select(Gen.String[0, 400], Gen.String[0, 20], Gen.String[0, 20])
        .Select((message, author, date) => JsonSerializer.Serialize(new { message, author, date }));

    [Fact]
    public void A_reply_of_the_service_maps_to_its_message_and_the_screen_gets_a_clean_bounded_prefix_of_it()
    {
        Gen.String[0, 800].Sample(message =>
        {
            var mapped = FetchUserMessages.Map(JsonSerializer.Serialize(new { message, author = "a", date = "d" }));
            Assert.Equal(message, mapped!.message);
            string shown = FetchUserMessages.ForScreen(message);
            Assert.True(shown.EnumerateRunes().Count() <= FetchUserMessages.MaxMessageLength);
            Assert.DoesNotContain(shown, c => char.IsControl(c) && c != '\n');
            // The expected text is worked out separately: control characters other than newline
            // are dropped. The shown text must be a prefix of it, so it may be cut short but not
            // reordered or altered.
            string clean = new([.. message.EnumerateRunes().Where(r => !Rune.IsControl(r) || r.Value == '\n').SelectMany(r => r.ToString())]);
            Assert.StartsWith(shown, clean, StringComparison.Ordinal);
        }, iter: 1000);
    }

    [Fact]
    public void Any_reply_maps_to_a_record_or_to_none_without_a_fault()
    {
        Gen.OneOf(Gen.String[0, 300], Reply.SelectMany(Mutations.Of)).Sample(text =>
        {
            // ForScreen runs only when both the record and its message are non-null; the results
            // are ignored because an exception alone fails the sample.
            if (FetchUserMessages.Map(text) is { message: { } message }) FetchUserMessages.ForScreen(message);
            LogText.Quote(text);
        }, iter: 3000);
    }

    [Fact]
    public void Any_settings_file_reads_without_a_fault_and_junk_lines_leave_the_good_ones_alone()
    {
        string[] good = ["serviceUrl=https://messages.example.org/s.php", "serviceUsername=fox", "servicePassword=0123456789abcdef0123456789abcdef"];
        // Junk has no equals sign, so it cannot form a setting, and no line break, so each entry
        // stays on one line.
        var junk = Gen.Char.Where(c => c is not ('=' or '\n' or '\r')).Array[0, 30].Select(c => new string(c)).Array[0, 6];
        using var folder = new TempFolder();
        string path = folder.File(MessageServiceSettings.FileName);
        var log = new GameLog(null, null, ansiColours: false);
        // Positions 0 to 3 put the junk before, between or after the three good lines. One thread
        // is used because every sample rewrites the same file.
        Gen.Select(junk, Gen.Int[0, 3]).Sample((lines, at) =>
        {
            var all = good.ToList();
            all.InsertRange(Math.Min(at, all.Count), lines);
            File.WriteAllText(path, string.Join('\n', all));
            var settings = MessageServiceSettings.Load(folder.Path, log, _ => null);
            Assert.Equal(("https://messages.example.org/s.php", "fox", "0123456789abcdef0123456789abcdef"),
                (settings.serviceUrl, settings.serviceUsername, settings.servicePassword));
        }, iter: 300, threads: 1);
        Gen.OneOf(Mutations.Random(), Mutations.Of(Encoding.UTF8.GetBytes(string.Join('\n', good)))).Sample(bytes =>
        {
            File.WriteAllBytes(path, bytes);
            var settings = MessageServiceSettings.Load(folder.Path, log, _ => null);
            // Arbitrary bytes may leave the service without an address, but then a reason must be
            // given.
            if (settings.Address(out string problem) is null) Assert.NotEmpty(problem);
        }, iter: 500, threads: 1);
    }
}
