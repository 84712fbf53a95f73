namespace Talvora.UI;

/// <summary>An item copy of a scroll list that binds itself to one data entry.</summary>
public interface IDynamicScrollViewItem
{
    void OnUpdateItem(int index);
}
