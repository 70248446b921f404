{
  "format": 1,
  "root": {
    "id": 1,
    "name": "TextsPanel",
    "components": [
      {
        "id": 2,
        "type": "Engine.Core.RectTransform",
        "fields": {
          "AnchorMin": [
            0.5,
            0.5
          ],
          "AnchorMax": [
            0.5,
            0.5
          ],
          "Pivot": [
            0.5,
            0.5
          ],
          "SizeDelta": [
            1000,
            560
          ],
          "AnchoredPosition": [
            0,
            0,
            0
          ],
          "LocalRotation": [
            0,
            0,
            0,
            1
          ],
          "LocalScale": [
            1,
            1,
            1
          ]
        }
      }
    ],
    "children": [
      {
        "id": 3,
        "name": "Title",
        "components": [
          {
            "id": 4,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0.5,
                0.5
              ],
              "AnchorMax": [
                0.5,
                0.5
              ],
              "Pivot": [
                0.5,
                0.5
              ],
              "SizeDelta": [
                900,
                80
              ],
              "AnchoredPosition": [
                0,
                220,
                0
              ],
              "LocalRotation": [
                0,
                0,
                0,
                1
              ],
              "LocalScale": [
                1,
                1,
                1
              ]
            }
          },
          {
            "id": 5,
            "type": "GameSpace.UGF_Text",
            "fields": {
              "Color": [
                1,
                1,
                1,
                1
              ],
              "Material": null,
              "RaycastTarget": true,
              "Maskable": true,
              "Content": "\u6587\u5B57 Texts",
              "Font": null,
              "FontSize": 40,
              "FontStyle": "Normal",
              "LineSpacing": 1,
              "Alignment": "MiddleLeft",
              "HorizontalOverflow": "Wrap",
              "VerticalOverflow": "Truncate",
              "SupportRichText": true,
              "SupportLinkMarkup": false,
              "ResizeTextForBestFit": false,
              "ResizeTextMinSize": 10,
              "ResizeTextMaxSize": 40,
              "m_OriginalMaterial": null,
              "m_MaterialAssetName": null,
              "m_Sound": null,
              "m_Tween": null,
              "m_SynFont": true,
              "m_UseLocalization": false,
              "m_LocalizationFinish": false,
              "m_UseLinkImage": false,
              "m_UseLinkText": false,
              "originText": null,
              "customLinkColor": "blue"
            }
          }
        ]
      },
      {
        "id": 6,
        "name": "LinkText",
        "components": [
          {
            "id": 7,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0.5,
                0.5
              ],
              "AnchorMax": [
                0.5,
                0.5
              ],
              "Pivot": [
                0.5,
                0.5
              ],
              "SizeDelta": [
                900,
                80
              ],
              "AnchoredPosition": [
                0,
                120,
                0
              ],
              "LocalRotation": [
                0,
                0,
                0,
                1
              ],
              "LocalScale": [
                1,
                1,
                1
              ]
            }
          },
          {
            "id": 8,
            "type": "GameSpace.UGF_Text",
            "fields": {
              "Color": [
                1,
                1,
                1,
                1
              ],
              "Material": null,
              "RaycastTarget": true,
              "Maskable": true,
              "Content": "",
              "Font": null,
              "FontSize": 40,
              "FontStyle": "Normal",
              "LineSpacing": 1,
              "Alignment": "MiddleLeft",
              "HorizontalOverflow": "Wrap",
              "VerticalOverflow": "Truncate",
              "SupportRichText": true,
              "SupportLinkMarkup": false,
              "ResizeTextForBestFit": false,
              "ResizeTextMinSize": 10,
              "ResizeTextMaxSize": 40,
              "m_OriginalMaterial": null,
              "m_MaterialAssetName": null,
              "m_Sound": null,
              "m_Tween": null,
              "m_SynFont": true,
              "m_UseLocalization": false,
              "m_LocalizationFinish": false,
              "m_UseLinkImage": false,
              "m_UseLinkText": true,
              "originText": null,
              "customLinkColor": "blue"
            }
          }
        ]
      },
      {
        "id": 9,
        "name": "ImageText",
        "components": [
          {
            "id": 10,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0.5,
                0.5
              ],
              "AnchorMax": [
                0.5,
                0.5
              ],
              "Pivot": [
                0.5,
                0.5
              ],
              "SizeDelta": [
                900,
                80
              ],
              "AnchoredPosition": [
                0,
                20,
                0
              ],
              "LocalRotation": [
                0,
                0,
                0,
                1
              ],
              "LocalScale": [
                1,
                1,
                1
              ]
            }
          },
          {
            "id": 11,
            "type": "GameSpace.UGF_Text",
            "fields": {
              "Color": [
                1,
                1,
                1,
                1
              ],
              "Material": null,
              "RaycastTarget": true,
              "Maskable": true,
              "Content": "",
              "Font": null,
              "FontSize": 40,
              "FontStyle": "Normal",
              "LineSpacing": 1,
              "Alignment": "MiddleLeft",
              "HorizontalOverflow": "Wrap",
              "VerticalOverflow": "Truncate",
              "SupportRichText": true,
              "SupportLinkMarkup": false,
              "ResizeTextForBestFit": false,
              "ResizeTextMinSize": 10,
              "ResizeTextMaxSize": 40,
              "m_OriginalMaterial": null,
              "m_MaterialAssetName": null,
              "m_Sound": null,
              "m_Tween": null,
              "m_SynFont": true,
              "m_UseLocalization": false,
              "m_LocalizationFinish": false,
              "m_UseLinkImage": true,
              "m_UseLinkText": false,
              "originText": null,
              "customLinkColor": "blue"
            }
          }
        ]
      },
      {
        "id": 12,
        "name": "OutlineText",
        "components": [
          {
            "id": 13,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0.5,
                0.5
              ],
              "AnchorMax": [
                0.5,
                0.5
              ],
              "Pivot": [
                0.5,
                0.5
              ],
              "SizeDelta": [
                900,
                80
              ],
              "AnchoredPosition": [
                0,
                -80,
                0
              ],
              "LocalRotation": [
                0,
                0,
                0,
                1
              ],
              "LocalScale": [
                1,
                1,
                1
              ]
            }
          },
          {
            "id": 14,
            "type": "GameSpace.UGF_Text",
            "fields": {
              "Color": [
                1,
                1,
                1,
                1
              ],
              "Material": null,
              "RaycastTarget": true,
              "Maskable": true,
              "Content": "\u63CF\u8FB9 Outline",
              "Font": null,
              "FontSize": 40,
              "FontStyle": "Normal",
              "LineSpacing": 1,
              "Alignment": "MiddleLeft",
              "HorizontalOverflow": "Wrap",
              "VerticalOverflow": "Truncate",
              "SupportRichText": true,
              "SupportLinkMarkup": false,
              "ResizeTextForBestFit": false,
              "ResizeTextMinSize": 10,
              "ResizeTextMaxSize": 40,
              "m_OriginalMaterial": null,
              "m_MaterialAssetName": null,
              "m_Sound": null,
              "m_Tween": null,
              "m_SynFont": true,
              "m_UseLocalization": false,
              "m_LocalizationFinish": false,
              "m_UseLinkImage": false,
              "m_UseLinkText": false,
              "originText": null,
              "customLinkColor": "blue"
            }
          }
        ]
      },
      {
        "id": 15,
        "name": "CountText",
        "components": [
          {
            "id": 16,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0.5,
                0.5
              ],
              "AnchorMax": [
                0.5,
                0.5
              ],
              "Pivot": [
                0.5,
                0.5
              ],
              "SizeDelta": [
                900,
                80
              ],
              "AnchoredPosition": [
                0,
                -180,
                0
              ],
              "LocalRotation": [
                0,
                0,
                0,
                1
              ],
              "LocalScale": [
                1,
                1,
                1
              ]
            }
          },
          {
            "id": 17,
            "type": "GameSpace.UGF_Text",
            "fields": {
              "Color": [
                1,
                1,
                1,
                1
              ],
              "Material": null,
              "RaycastTarget": true,
              "Maskable": true,
              "Content": "00000",
              "Font": null,
              "FontSize": 40,
              "FontStyle": "Normal",
              "LineSpacing": 1,
              "Alignment": "MiddleLeft",
              "HorizontalOverflow": "Wrap",
              "VerticalOverflow": "Truncate",
              "SupportRichText": true,
              "SupportLinkMarkup": false,
              "ResizeTextForBestFit": false,
              "ResizeTextMinSize": 10,
              "ResizeTextMaxSize": 40,
              "m_OriginalMaterial": null,
              "m_MaterialAssetName": null,
              "m_Sound": null,
              "m_Tween": null,
              "m_SynFont": true,
              "m_UseLocalization": false,
              "m_LocalizationFinish": false,
              "m_UseLinkImage": false,
              "m_UseLinkText": false,
              "originText": null,
              "customLinkColor": "blue"
            }
          }
        ]
      }
    ]
  }
}