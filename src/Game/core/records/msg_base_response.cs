using System.Collections;

namespace Tarnwik.Game.Core.Records;

/// <summary>What every answer of the item module holds.</summary>
public class msg_base_response
{
    public int result;
    public int state;
    public Hashtable? hashtable;
}

/// <summary>Everything in the bag.</summary>
public class msg_all_bags_response : msg_base_response
{
    public bag_item_info[]? items;
}

/// <summary>What using an item gave.</summary>
public class msg_use_items_response : msg_base_response
{
    public int item_id;
    public int drop_type;
    public List<drop_item_info>? drop_item_infos;
}

/// <summary>Items that went into the bag.</summary>
public class msg_add_items_response : msg_base_response
{
    public bag_item_info[]? items;
    public int drop_type;
}

/// <summary>Items that left the bag.</summary>
public class msg_reduce_items_response : msg_base_response
{
    public bag_item_info[]? items;
}

/// <summary>The answer to combining items.</summary>
public class msg_compound_items_response : msg_base_response;
