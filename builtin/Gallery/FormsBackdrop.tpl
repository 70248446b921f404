{
  "format": 1,
  "root": {
    "id": 1,
    "name": "GalleryBackdrop",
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
            0,
            0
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
      },
      {
        "id": 3,
        "type": "GameSpace.UGuiForm",
        "fields": {
          "m_UIModel": "FullScreen",
          "m_SynTextFont": true,
          "m_UseLocalization": false,
          "m_Layers": "UI",
          "m_OpenFade": false,
          "m_AutoDepthChanged": true,
          "m_ShowBgMask": false,
          "m_Sound": null,
          "dict": {
            "_Buckets": [
              0,
              1,
              -1
            ],
            "_HashCodes": [
              844907373,
              2125344793,
              0
            ],
            "_Next": [
              -1,
              -1,
              0
            ],
            "_Count": 2,
            "_Version": 2,
            "_FreeList": -1,
            "_FreeCount": 0,
            "_Keys": [
              "m_Backdrop",
              "m_Caption",
              null
            ],
            "_Values": [
              {
                "ref": 4
              },
              {
                "ref": 7
              },
              null
            ]
          }
        }
      }
    ],
    "children": [
      {
        "id": 4,
        "name": "m_Backdrop",
        "components": [
          {
            "id": 5,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0,
                0
              ],
              "AnchorMax": [
                1,
                1
              ],
              "Pivot": [
                0.5,
                0.5
              ],
              "SizeDelta": [
                0,
                0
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
          },
          {
            "id": 6,
            "type": "Engine.UI.Image",
            "fields": {
              "Color": [
                0.9,
                0.6,
                0.3,
                1
              ],
              "Material": null,
              "RaycastTarget": true,
              "Maskable": true,
              "Sprite": null,
              "Type": "Simple",
              "PreserveAspect": false,
              "FillCenter": true,
              "FillMethod": "Radial360",
              "FillAmount": 1,
              "FillClockwise": true,
              "FillOrigin": 0,
              "PixelsPerUnitMultiplier": 1
            }
          }
        ]
      },
      {
        "id": 7,
        "name": "m_Caption",
        "components": [
          {
            "id": 8,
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
                100
              ],
              "AnchoredPosition": [
                0,
                800,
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
            "id": 9,
            "type": "GameSpace.UGF_Text",
            "fields": {
              "Color": [
                0.1,
                0.1,
                0.1,
                1
              ],
              "Material": null,
              "RaycastTarget": false,
              "Maskable": true,
              "Content": "\u5BF9\u8BDD\u6846\u4E0E\u63D0\u793A Dialogs and notices",
              "Font": null,
              "FontSize": 44,
              "FontStyle": "Normal",
              "LineSpacing": 1,
              "Alignment": "MiddleCenter",
              "HorizontalOverflow": "Wrap",
              "VerticalOverflow": "Truncate",
              "SupportRichText": true,
              "SupportLinkMarkup": false,
              "ResizeTextForBestFit": false,
              "ResizeTextMinSize": 10,
              "ResizeTextMaxSize": 40
            }
          }
        ]
      }
    ]
  }
}