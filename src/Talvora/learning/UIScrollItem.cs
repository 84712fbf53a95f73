/*
 * Fills one result row from the current level's words and lets the player save its word. A list
 * view calls OnUpdateItem with the row's index; that reads the words from the question manager,
 * sets the texts and marks, and gives the button an action bound to that word. Pressing the button
 * runs Save, which either stores the word and switches the button off or shows the popup for a
 * full library.
 */
using Talvora.Engine.Bundles;
using Talvora.Engine.Graphics;
using Talvora.Engine.Layout;
using Talvora.Engine.Scenes;
using Talvora.Engine.Storage;
using Talvora.Engine.UI;

namespace Talvora.UI;

/// <summary>A row of the end screen's word list: the word, its meaning, a wrong mark, and a button that saves it to the word library.</summary>
public class UIScrollItem : UIBehaviour, IDynamicScrollViewItem
{
    public Image? icon;
    public Text? title;
    public Text? subTitle;
    public Sprite? wrong;
    public Image? addImage;
    public Sprite? add;
    public Sprite? added;
    public UIButton? addButton;
    public GameObject? modal;
    public GameObject? fullPopup;

    public int dataIndex;

    public void OnUpdateItem(int index)
    {
        dataIndex = index;
        // Without a question manager the row only records its index.
        if (QuestionManager.Singleton is not { } questions)
        {
            return;
        }

        var words = questions.GetLevelResult();
        if (index < 0 || index >= words.Length)
        {
            return;
        }

        var word = words[index];
        if (title is not null)
        {
            title.text = word.word;
        }

        if (subTitle is not null)
        {
            // A part of speech "noun" with the translation "house" reads "(noun) house"; an empty
            // one leaves out the brackets.
            subTitle.text = word.partOfSpeech.Length == 0 ? word.translation : "(" + word.partOfSpeech + ") " + word.translation;
        }

        // For this lesson the button is both disabled and hidden. The code below may still give it
        // an action, but Save returns at once while the button is not interactable.
        if (Preferences.GetString(Infos.PlayerPrefKey.lessonCode) == SceneTable.MywordsReviewLesson && addButton is not null)
        {
            addButton.interactable = false;
            addButton.gameObject.SetActive(false);
        }

        if (icon is not null && questions.HasWrong(word.code))
        {
            icon.sprite = wrong;
            icon.fillAmount = 1;
        }

        // A word already saved shows the added picture and a disabled button, and needs no action.
        if (questions.IsFavorites(word.code))
        {
            if (addImage is not null)
            {
                addImage.sprite = added;
            }

            if (addButton is not null)
            {
                addButton.interactable = false;
            }

            return;
        }

        if (addButton is not null)
        {
            // The action keeps the code of the word bound now, so Save needn't look the row's
            // index up again.
            ButtonEx.SetButtonAction(addButton, () => Save(questions, word.code));
        }
    }

    private void Save(QuestionManager questions, string code)
    {
        // The keyboard ring can press a button that its own press switched off.
        if (addButton is { interactable: false })
        {
            return;
        }

        if (questions.IsFavoritesFull())
        {
            var canvas = GameObject.Find("Canvas");
            if (canvas is not null)
            {
                var template = AssetBundleLoader.LoadAsset<LayoutAsset>(Infos.AssetBundlesKey.basic, FullfabsPopupBox.templateName);
                LayoutLoader.Instantiate(template, canvas.transform, GameComponents.Registry).transform.SetAsLastSibling();
            }

            // The word was not stored, so the button stays enabled and can be pressed again later.
            return;
        }

        questions.SaveWordToFavorites(code);
        if (addImage is not null)
        {
            addImage.sprite = added;
        }

        if (addButton is not null)
        {
            addButton.interactable = false;
        }
    }
}
