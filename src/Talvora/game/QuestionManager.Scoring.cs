/*
 * Judges answers against the static practice state and writes the outcome to the lesson's stored
 * record. CheckAnswer updates the word's counter, the completed words and the progress, announces
 * the score and then saves through SaveGameInfo. In a review the counters change only in memory,
 * because both save methods return early.
 */
using Talvora;
using Talvora.Engine.Storage;

/// <summary>Answer checking, the per-word counters and the stored results.</summary>
public partial class QuestionManager
{
    /// <summary>Judges the answer to the current question: by the chosen position, else by the typed text.</summary>
    /// <param name="index">the display position chosen, or -1 (typed answer, timeout)</param>
    public bool CheckAnswer(int index, string answer)
    {
        ArgumentNullException.ThrowIfNull(answer);
        var question = currentQuestion ?? throw new InvalidOperationException("CheckAnswer needs a current question.");
        var info = gameInfo!;
        var counter = GetWordCount(question.code);
        counter.total++;
        // Without a drawn option order answerIndex is -1, as is the index of a typed answer; the
        // first test keeps those two from matching, so the text decides.
        var right = (answerIndex != -1 && index == answerIndex)
            || string.Equals(answer.ToLowerInvariant(), question.word.ToLowerInvariant(), StringComparison.Ordinal);
        if (right)
        {
            counter.correct++;
            // Each code is kept once, since the array's length is compared with the pool size to
            // detect a finished cycle.
            if (!info.completedWords.Contains(question.code))
            {
                info.completedWords = [.. info.completedWords, question.code];
            }

            doneNum++;
        }
        else
        {
            wrongWords?.Add(question.code);
            if (repeatWrongQuestion)
            {
                // The word returns to the end of the queue and doneNum stays put: 30 questions
                // with 2 misses take 32 answers to reach 30.
                myqueue?.Enqueue(question);
            }
            else
            {
                doneNum++;
            }
        }

        OnScoreChanged?.Invoke(doneNum, allNum);
        // Replaces the word's old counter or adds a new one, which GetWordCount creates without
        // storing.
        info.wordsCounters = [.. info.wordsCounters.Where(c => c.word != counter.word), counter];
        SaveGameInfo();
        return right;
    }

    public void SaveGameInfoToServer()
    {
        if (isReviewMode)
        {
            return;
        }

        DataStorage.UpdateGameVolume(DataStorage.GameVolume(Pref(Infos.PlayerPrefKey.volumeCode)), true);
    }

    public bool IsGameCompleted() => gameInfo?.completed ?? false;

    public bool HasWrong(string word) => wrongWords?.Contains(word) ?? false;

    public bool IsFavorites(string word) => DataStorage.GameVolume(Pref(Infos.PlayerPrefKey.volumeCode)).favorites.Contains(word);

    public bool IsFavoritesFull() => DataStorage.IsFavoritesFull();

    public void SaveWordToFavorites(string code) => DataStorage.AddFavoriteWord(Pref(Infos.PlayerPrefKey.volumeCode), code);

    private static WordCounter GetWordCount(string wordCode) =>
        gameInfo!.wordsCounters.FirstOrDefault(c => c.word == wordCode) ?? new WordCounter { word = wordCode };

    private static void SaveGameInfo()
    {
        if (isReviewMode || gameInfo is null)
        {
            return;
        }

        var record = DataStorage.GameVolume(Pref(Infos.PlayerPrefKey.volumeCode));
        var lesson = record.gameLessons.FirstOrDefault(l => l.code == Pref(Infos.PlayerPrefKey.lessonCode));
        var index = QuestionSet.GameInfoIndex(Pref(Infos.PlayerPrefKey.game));
        if (lesson is null || index < 0 || index >= lesson.gameInfos.Length)
        {
            return;
        }

        // Needed when InitData made a new GameInfo that the record does not hold yet.
        lesson.gameInfos[index] = gameInfo;
        DataStorage.UpdateGameVolume(record, false);
    }
}
