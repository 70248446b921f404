{
  "format": 1,
  "root": {
    "id": 1,
    "name": "GalleryForm",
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
          "m_OpenFade": true,
          "m_AutoDepthChanged": true,
          "m_ShowBgMask": true,
          "m_Sound": null,
          "dict": {
            "_Buckets": [
              0,
              -1,
              2
            ],
            "_HashCodes": [
              51509025,
              857390735,
              858508409
            ],
            "_Next": [
              -1,
              -1,
              1
            ],
            "_Count": 3,
            "_Version": 3,
            "_FreeList": -1,
            "_FreeCount": 0,
            "_Keys": [
              "m_Panel",
              "m_Title",
              "m_CloseBtn"
            ],
            "_Values": [
              {
                "ref": 4
              },
              {
                "ref": 7
              },
              {
                "ref": 10
              }
            ]
          }
        }
      }
    ],
    "children": [
      {
        "id": 4,
        "name": "m_Panel",
        "components": [
          {
            "id": 5,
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
                600,
                400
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
                0.85,
                0.85,
                0.9,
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
        ],
        "children": [
          {
            "id": 7,
            "name": "m_Title",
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
                    560,
                    100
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
                "id": 9,
                "type": "GameSpace.UGF_Text",
                "fields": {
                  "Color": [
                    0.1,
                    0.1,
                    0.2,
                    1
                  ],
                  "Material": null,
                  "RaycastTarget": false,
                  "Maskable": true,
                  "Content": "\u8868\u5355 Form",
                  "Font": null,
                  "FontSize": 48,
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
          },
          {
            "id": 10,
            "name": "m_CloseBtn",
            "components": [
              {
                "id": 11,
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
                    260,
                    100
                  ],
                  "AnchoredPosition": [
                    0,
                    -110,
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
                "id": 12,
                "type": "Engine.UI.Image",
                "fields": {
                  "Color": [
                    0.2,
                    0.4,
                    0.9,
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
              },
              {
                "id": 13,
                "type": "Engine.UI.Button",
                "fields": {
                  "Interactable": true,
                  "TargetGraphic": {
                    "ref": 12
                  },
                  "Transition": "ColorTint",
                  "Colors": {
                    "NormalColor": [
                      1,
                      1,
                      1,
                      1
                    ],
                    "HighlightedColor": [
                      0.96,
                      0.96,
                      0.96,
                      1
                    ],
                    "PressedColor": [
                      0.78,
                      0.78,
                      0.78,
                      1
                    ],
                    "SelectedColor": [
                      0.96,
                      0.96,
                      0.96,
                      1
                    ],
                    "DisabledColor": [
                      0.78,
                      0.78,
                      0.78,
                      0.5
                    ],
                    "ColorMultiplier": 1,
                    "FadeDuration": 0.1
                  }
                }
              }
            ],
            "children": [
              {
                "id": 14,
                "name": "Label",
                "components": [
                  {
                    "id": 15,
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
                        260,
                        100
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
                    "id": 16,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Color": [
                        1,
                        1,
                        1,
                        1
                      ],
                      "Material": null,
                      "RaycastTarget": false,
                      "Maskable": true,
                      "Content": "\u5173\u95ED Close",
                      "Font": null,
                      "FontSize": 40,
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
        ]
      }
    ]
  }
}