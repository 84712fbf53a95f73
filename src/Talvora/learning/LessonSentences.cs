using Talvora.Engine.Scenes;

namespace Talvora;

public class LessonSentences : Component
{
    public static SceneInfo sceneInfo => SceneTable.LessonSentences;
}
