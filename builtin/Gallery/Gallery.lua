-- The gallery's texts, set as the game sets them: a link, an inline picture, an outline coloured from here and a
-- number counting up.
local panel = 'UIRoot/Gallery/Scroll/Viewport/Content/Texts/TextsPanel/'

local function text(name)
  return GameObject.Find(panel .. name):GetComponent(typeof(GameSpace.UGF_Text))
end

text('LinkText'):SetText('去<a link=shop>商店</a>看看 or read the <a link=help>help page</a>')
text('ImageText'):SetText('金币 Coins <quad name=||Gallery/Art/Coin.png width=24 height=24 /> x3')
local outline = text('OutlineText')
outline:SetOutlineEnable(true)
outline:SetOutlineColor(1, 0.5, 0, 1)
outline:SetOutLineWidth(2)
text('CountText'):JumpToNumber(0, 100, 1, 0, 5)

-- The buttons panel says in its title what the last button heard.
local buttons = 'UIRoot/Gallery/Scroll/Viewport/Content/Buttons/Buttons/'
local title = GameObject.Find(buttons .. 'Title'):GetComponent(typeof(Text))

local function button(name)
  return GameObject.Find(buttons .. name):GetComponent(typeof(GameSpace.UGF_Button))
end

local function says(event)
  return function() title.Content = '按钮 Buttons · ' .. event end
end

local clicks = { Click = 'Click', Interva = 'Interva', Area = 'Area', Styled = 'Style', ClickAndLongPressOn = 'Click/Long',
  ['List/Content/ListButton0'] = 'Item 1', ['List/Content/ListButton1'] = 'Item 2' }
for name, label in pairs(clicks) do
  button(name):onClickListener(says('点击 ' .. label))
end
local presses = { LongPressOn = 'Long press', ClickAndLongPressOn = 'Click/Long', LongPressOnLoop = 'Repeat' }
for name, label in pairs(presses) do
  button(name):onLongPressListener(says('长按 ' .. label))
end

-- The forms panel opens a form over a backdrop (its dim mask darkens what lies outside it), a two-button dialog
-- and a notice that hides itself after two seconds.
local dialogs = 'UIRoot/Gallery/Scroll/Viewport/Content/Dialogs/DialogsPanel/'

local function dialogButton(name)
  return GameObject.Find(dialogs .. name):GetComponent(typeof(GameSpace.UGF_Button))
end

dialogButton('Form'):onClickListener(function()
  local opened = {}
  local function onOpened(info)
    opened[#opened + 1] = info.obj.Logic
    if #opened < 2 then return end
    local close = opened[2]:Get('m_CloseBtn'):GetComponent(typeof(Button))
    close.OnClick:AddListener(function()
      for _, form in ipairs(opened) do GameSpace.UIExtension.CloseUIForm(GameSpace.GameMain.UI, form) end
    end)
  end
  GameSpace.AssetUtility.LoadUI('Gallery/FormsBackdrop.tpl', 'Layer1', onOpened)
  GameSpace.AssetUtility.LoadUI('Gallery/Forms.tpl', 'Layer2', onOpened)
end)

dialogButton('Dialog'):onClickListener(function()
  local p = GameSpace.DialogParams.New()
  p.Mode = 1
  p.Title = '确认 Confirm'
  p.Message = '要继续吗？ Go on?'
  p.ConfirmText = '是 Yes'
  p.CancelText = '否 No'
  p.OnClickConfirmByLua = function() GameSpace.UIExtension.CloseNativeDialog(nil) end
  p.OnClickCancelByLua = function() GameSpace.UIExtension.CloseNativeDialog(nil) end
  GameSpace.UIExtension.OpenDialogByLua(p)
end)

dialogButton('Notice'):onClickListener(function()
  local p = GameSpace.DialogParams.New()
  p.Mode = 3
  p.Message = '已保存 Saved'
  GameSpace.UIExtension.OpenDialogByLua(p)
end)

-- The circle list: five coloured cells, numbered in Chinese and Latin; the first is turned to the front.
local ring = GameObject.Find('UIRoot/Gallery/Scroll/Viewport/Content/CircleList/CircleListPanel/Ring'):GetComponent(typeof(GameSpace.UGF_CircleList))
local colours = { { 0.91, 0.30, 0.24 }, { 0.95, 0.77, 0.06 }, { 0.18, 0.80, 0.44 }, { 0.20, 0.60, 0.86 }, { 0.61, 0.35, 0.71 } }
local numbers = { '一 1', '二 2', '三 3', '四 4', '五 5' }
ring:SetRefreshDelegate(function(cell, index)
  local c = colours[index + 1]
  cell:GetComponent(typeof(GameSpace.UGF_Image)):SetColor(c[1], c[2], c[3], 1)
  cell.m_Transform:Find('Label'):GetComponent(typeof(Text)).Content = numbers[index + 1]
end)
ring:Init(5)

-- The models panel: two widgets show the same figure, drawn once by one studio; the button releases the second.
local models = 'UIRoot/Gallery/Scroll/Viewport/Content/Models/ModelsPanel/'
GameObject.Find(models .. 'Release'):GetComponent(typeof(GameSpace.UGF_Button)):onClickListener(function()
  GameObject.Find(models .. 'ModelB'):GetComponent(typeof(GameSpace.UIModelHelper)):ReleaseAsset()
end)

-- The gameplay panel: a guide mask whose hole follows a moving target over a button, an arrowed path through four
-- points, and a health bar at 0.3.
local gameplay = 'UIRoot/Gallery/Scroll/Viewport/Content/Gameplay/GameplayPanel/'
local function find(name) return GameObject.Find(gameplay .. name) end

local mask = find('Guide/Mask'):GetComponent(typeof(GameSpace.GuideMask))
mask:ShowTargetRect(find('Guide/Target').RectTransform)
local guideButton = find('Guide/Button'):GetComponent(typeof(Button))
local guideLabel = find('Guide/Button/Label'):GetComponent(typeof(Text))
local guideClicks = 0
guideButton.OnClick:AddListener(function()
  guideClicks = guideClicks + 1
  guideLabel.Content = '点到了 Clicked ' .. guideClicks
end)

local path = find('Path'):GetComponent(typeof(GameSpace.LineArrow))
local line = path.LineRenderer
line.SortingLayerName = 'UI'
line.SortingOrder = 10
line.UseWorldSpace = false -- the path scrolls with the gallery
line.StartWidth = 0.06
line.EndWidth = 0.06
path:SetLineColor('#7FB2E8')
path:SetArrorImg('Gallery/Art/Path.spriteatlas', 'Arrow')
path:SetEndImg('Gallery/Art/Path.spriteatlas', 'End')
for i = 0, 3 do path:AddPoint(find('Path/P' .. i).Transform.Position) end

local health = find('Health/Bar'):GetComponent(typeof(GameSpace.HealthCtrScript))
health:SetHpMaxVal(10)
health:SetHpVal(3)

-- The lists panel: a thousand rows, each showing its index, and a button that brings row 500 to the top.
local lists = 'UIRoot/Gallery/Scroll/Viewport/Content/Lists/ListsPanel/'
local list = GameObject.Find(lists .. 'List'):GetComponent(typeof(GameSpace.UGF_ScrollView))
list:SetRefreshDelegate(function(cell, index)
  cell.GameObject.Transform:Find('Label'):GetComponent(typeof(Text)).Content = tostring(index)
end)
list:InitList(1000, nil)
GameObject.Find(lists .. 'GoTo'):GetComponent(typeof(GameSpace.UGF_Button)):onClickListener(function() list:GoToIndex(500, false) end)
