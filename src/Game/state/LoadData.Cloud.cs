using System.Globalization;
using ToastCats.Engine.Diagnostics;

namespace ToastCats.Game.State;

// The restore from the cloud store, when the device has no local save.
public sealed partial class LoadData
{
    bool cloudRestoreStarted;

    void cloudSyncComplete() => loadCloudData();

    void loadCloudData()
    {
        if (cloudRestoreStarted) return;
        cloudRestoreStarted = true;
        var cloud = services.Cloud;
        // A store that never held a game (every save writes "isData" true) is a new player:
        // the record keeps its defaults and the first-run dialogue will run.
        if (!cloud.GetBool("isData"))
        {
            Log.Debug("The cloud store holds no game: a new game starts.");
            startCompleteLoad();
            return;
        }
        var a = app;
        a.is_init_item = cloud.GetBool("is_init_item");
        a.is_init_cat = cloud.GetBool("is_init_cat");
        a.heart = cloud.GetInt("heart");
        a.coin = cloud.GetInt("coin");
        if (a.coin <= 0) a.coin = 60;
        a.machine_run = cloud.GetFloat("machine_run");
        if (a.machine_run < 20 || float.IsNaN(a.machine_run)) a.machine_run = 20;
        a.now_lv = cloud.GetInt("now_lv");
        if (a.now_lv <= 0) a.now_lv = 1;
        a.total_visit = cloud.GetInt("total_visit");
        a.now_talk = cloud.GetInt("now_talk");
        a.is_run_first = cloud.GetBool("is_run_first");
        a.exp_bar_value = cloud.GetFloat("exp_bar_value");
        if (a.exp_bar_value < 0 || float.IsNaN(a.exp_bar_value)) a.exp_bar_value = 0;
        a.min_exp = cloud.GetInt("min_exp");
        a.max_exp = cloud.GetInt("max_exp");
        if (a.max_exp <= 0) a.max_exp = 10;
        a.completeBoxGameDate = cloud.GetString("completeBoxGameDate");
        a.dailyBoxGameCount = cloud.GetInt("dailyBoxGameCount");
        a.makeBoxCount = cloud.GetInt("makeBoxCount");
        if (a.makeBoxCount < 0) a.makeBoxCount = 1;
        a.isBonusInsta = cloud.GetBool("isBonusInsta");
        a.isBonusYoutube = cloud.GetBool("isBonusYoutube");

        foreach (int id in Ids("my_materials_ids"))
        {
            var food = a.getFoodItem(id);
            if (food is null) Log.Error($"Cloud my_materials_ids: no food {id}; skipped.");
            else a.my_materials.Add(food);
        }
        foreach (int id in Ids("buyed_shop_items_ids")) a.buyed_shop_items.Add(id);
        foreach (var quest in Pieces("my_quests")) a.my_quests.Add(quest);
        foreach (int id in Ids("my_cats_ids"))
        {
            if (id < 1 || id > a.all_cats.Count) Log.Error($"Cloud my_cats_ids: no cat {id}; skipped.");
            else a.checkAddCat(id);
        }
        startCompleteLoad();
    }

    IEnumerable<string> Pieces(string key)
    {
        var text = services.Cloud.GetString(key);
        if (string.IsNullOrEmpty(text)) return [];
        return text.Split('/').Where(p => p.Length > 0);
    }

    IEnumerable<int> Ids(string key)
    {
        foreach (var piece in Pieces(key))
        {
            if (int.TryParse(piece, NumberStyles.None, CultureInfo.InvariantCulture, out int id)) yield return id;
            else Log.Error($"Cloud {key}: \"{piece}\" is not a number; skipped.");
        }
    }
}
