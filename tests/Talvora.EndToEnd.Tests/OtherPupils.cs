/*
 * Fills the user-info service with invented pupils so that a test can predict the ranking. Each
 * entry of the star counts becomes one pupil, whose stars are spread over the volume's lessons at
 * three games a lesson and sent as one JSON body. Uploads run one after another, and a refused one
 * fails the test with the service's answer.
 */
using System.Net.Http.Json;
using System.Text.Json.Nodes;

namespace Talvora.EndToEnd.Tests;

/// <summary>Other pupils of the school, uploaded to the user-info service as their games would upload them.</summary>
public static class OtherPupils
{
    /// <summary>One pupil per star count, each with that many completed games over the volume's lessons in order.</summary>
    public static async Task UploadAsync(UserInfoService service, string volumeCode, Textbook book, params int[] stars)
    {
        using var client = new HttpClient { BaseAddress = new Uri(service.ServiceUrl) };
        // Only lessons with "_U" in their code receive games. Distinct keeps the order in which
        // the book's words first mention them.
        var lessons = book.Words.Select(w => w.Lesson).Where(l => l.Contains("_U", StringComparison.Ordinal)).Distinct().ToList();
        for (var p = 0; p < stars.Length; p++)
        {
            var gameLessons = new JsonArray();
            var left = stars[p];
            foreach (var lesson in lessons)
            {
                if (left == 0)
                    break;
                var words = book.Words.Where(w => w.Lesson == lesson).Select(w => (JsonNode)w.Code).ToArray();
                var games = new JsonArray();
                for (var g = 0; g < 3; g++)
                {
                    // Stars are spent from the first lesson on: 4 stars complete all three games
                    // of the first lesson and one of the second, whose other two games are sent as
                    // not completed.
                    var completed = left > 0;
                    if (completed)
                        left--;
                    // A JsonNode can have only one parent, so each completed game needs its own
                    // clones of the word codes.
                    games.Add(new JsonObject { ["completed"] = completed, ["completedWords"] = completed ? new JsonArray(words.Select(w => w!.DeepClone()).ToArray()) : new JsonArray(), ["wordsCounters"] = new JsonArray() });
                }
                gameLessons.Add(new JsonObject { ["code"] = lesson, ["type"] = "LESSON", ["gameInfos"] = games });
            }
            var body = new JsonObject
            {
                ["uid"] = $"e2e-other-{p}-{Guid.NewGuid():N}",
                ["email"] = "",
                ["gameVolume"] = new JsonObject { ["code"] = volumeCode, ["lastGameLesson"] = "", ["gameLessons"] = gameLessons, ["favorites"] = new JsonArray(), ["wordCounters"] = new JsonArray() },
            };
            using var response = await client.PutAsync("update-game-volume", new StringContent(body.ToJsonString(), System.Text.Encoding.UTF8, "application/json"));
            var answer = await response.Content.ReadAsStringAsync();
            Assert.True(response.IsSuccessStatusCode, $"upload of another pupil: {(int)response.StatusCode} {answer}");
        }
    }
}
